/*
 * Adds room sound to a stereo mix from a mono send. For each side, Process sums eight comb filters
 * fed with the same input, then passes the sum through four all-pass filters in turn. The right
 * side's delays are 23 samples longer, which makes the two sides differ. The delay lines keep
 * their contents between calls, so a later call continues the earlier tail and call order matters.
 */
using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>A stereo room: parallel damped comb filters into series all-pass filters, one set per side.</summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly Comb[] _combsL, _combsR;
    private readonly AllPass[] _allPassL, _allPassR;
    private readonly float _width;

    public Reverb(double size, double damp, double width)
    {
        // Size 0 to 1 maps to feedback 0.7 to 0.98; 0.8 gives 0.924. It must stay below 1 for the
        // tail to die away.
        float feedback = (float)(0.7 + 0.28 * size);
        float damping = (float)(damp * 0.4);
        _combsL = CombLengths.Select(l => new Comb(l, feedback, damping)).ToArray();
        _combsR = CombLengths.Select(l => new Comb(l + StereoSpread, feedback, damping)).ToArray();
        _allPassL = AllPassLengths.Select(l => new AllPass(l)).ToArray();
        _allPassR = AllPassLengths.Select(l => new AllPass(l + StereoSpread)).ToArray();
        _width = (float)width;
    }

    /// <summary>Runs the mono send through the room; adds the wet signal into the stereo pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[] send, float[] left, float[] right, float level, bool write)
    {
        // The two gains sum to level * 0.05 at any width. Width 1 keeps the sides apart; width 0
        // gives both the same blend.
        float wet1 = level * (_width / 2f + 0.5f) * 0.05f;
        float wet2 = level * ((1f - _width) / 2f) * 0.05f;
        for (int n = 0; n < send.Length; n++)
        {
            float input = send[n];
            float outL = 0, outR = 0;
            for (int i = 0; i < _combsL.Length; i++)
            {
                outL += _combsL[i].Next(input);
                outR += _combsR[i].Next(input);
            }
            for (int i = 0; i < _allPassL.Length; i++)
            {
                outL = _allPassL[i].Next(outL);
                outR = _allPassR[i].Next(outR);
            }
            // Without write the filters still advance, so a pass can fill the room with a tail
            // while leaving left and right untouched.
            if (write)
            {
                left[n] += outL * wet1 + outR * wet2;
                right[n] += outR * wet1 + outL * wet2;
            }
        }
    }

    private sealed class Comb(int length, float feedback, float damp)
    {
        private readonly float[] _buffer = new float[length];
        private int _index;
        private float _store;

        public float Next(float input)
        {
            float output = _buffer[_index];
            // Smooths what is fed back, so high frequencies fade sooner than low ones; damp 0
            // feeds the output back unsmoothed.
            _store = output * (1f - damp) + _store * damp;
            // The slot is overwritten only after being read, which makes the delay exactly the
            // buffer's length.
            _buffer[_index] = input + _store * feedback;
            if (++_index == _buffer.Length)
            {
                _index = 0;
            }
            return output;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly float[] _buffer = new float[length];
        private int _index;

        public float Next(float input)
        {
            float buffered = _buffer[_index];
            float output = buffered - input;
            // Half of the delayed sample is fed back, so echoes inside this filter halve on each
            // round.
            _buffer[_index] = input + buffered * 0.5f;
            if (++_index == _buffer.Length)
            {
                _index = 0;
            }
            return output;
        }
    }
}
