using System.Runtime.InteropServices;

namespace Rosewood.Desktop.Sound;

/// <summary>
/// The few OpenAL calls a streamed voice needs, from the library MonoGame opened, and a context of their own on
/// MonoGame's device. MonoGame takes every source its context may have, and reads that context's error after its own
/// calls; a second context, current only on the threads that stream (thread-local contexts), has sources of its
/// own and keeps its errors to itself. The device mixes both.
/// </summary>
static unsafe class OpenAl
{
    public const int Gain = 0x100A, Buffer = 0x1009, SourceState = 0x1010, Playing = 0x1012;
    public const int BuffersQueued = 0x1015, BuffersProcessed = 0x1016;
    public const int Mono16 = 0x1101, Stereo16 = 0x1103;

    static Api? _loaded;
    static bool _tried;

    /// <summary>
    /// The calls of the OpenAL library that holds the current context (MonoGame's), or null when none does or it
    /// cannot give a thread a context of its own. Asked on the frame thread once the device is open.
    /// </summary>
    public static Api? Calls
    {
        get
        {
            if (_tried) return _loaded;
            _tried = true;
            return _loaded = Load();
        }
    }

    public sealed class Api
    {
        public delegate* unmanaged<int, uint*, void> GenSources;
        public delegate* unmanaged<int, uint*, void> DeleteSources;
        public delegate* unmanaged<int, uint*, void> GenBuffers;
        public delegate* unmanaged<int, uint*, void> DeleteBuffers;
        public delegate* unmanaged<uint, int, void*, int, int, void> BufferData;
        public delegate* unmanaged<uint, int, uint*, void> QueueBuffers;
        public delegate* unmanaged<uint, int, uint*, void> UnqueueBuffers;
        public delegate* unmanaged<uint, int, int*, void> GetSourcei;
        public delegate* unmanaged<uint, int, int, void> Sourcei;
        public delegate* unmanaged<uint, int, float, void> Sourcef;
        public delegate* unmanaged<uint, void> Play;
        public delegate* unmanaged<uint, void> Stop;
        public delegate* unmanaged<int> GetError;
        public delegate* unmanaged<nint, int> SetThreadContext;

        /// <summary>The streamed voices' context.</summary>
        public nint Context;

        /// <summary>Makes the streamed voices' context current on the calling thread (for every call after it).</summary>
        public bool Enter() => SetThreadContext(Context) != 0;

        /// <summary>Clears the calling thread's context before the thread ends (OpenAL holds on to it otherwise).</summary>
        public void Leave() => SetThreadContext(0);

        public int Get(uint source, int what)
        {
            int value;
            GetSourcei(source, what, &value);
            return value;
        }
    }

    static Api? Load()
    {
        foreach (var name in OpenAlDevice.Candidates())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            // The same library may sit in two places; only the one MonoGame opened has its context.
            if (!NativeLibrary.TryGetExport(lib, "alcGetCurrentContext", out var current)) continue;
            var theirs = ((delegate* unmanaged<nint>)current)();
            if (theirs == 0) continue;
            nint F(string export) => NativeLibrary.TryGetExport(lib, export, out var f) ? f : 0;
            nint contextsDevice = F("alcGetContextsDevice"), hasExtension = F("alcIsExtensionPresent"), create = F("alcCreateContext");
            if (contextsDevice == 0 || hasExtension == 0 || create == 0) continue;
            var device = ((delegate* unmanaged<nint, nint>)contextsDevice)(theirs);
            var extension = "ALC_EXT_thread_local_context\0"u8;
            fixed (byte* e = extension)
                if (device == 0 || ((delegate* unmanaged<nint, byte*, int>)hasExtension)(device, e) == 0) continue;
            nint[] all =
            [
                F("alGenSources"), F("alDeleteSources"), F("alGenBuffers"), F("alDeleteBuffers"), F("alBufferData"),
                F("alSourceQueueBuffers"), F("alSourceUnqueueBuffers"), F("alGetSourcei"), F("alSourcei"), F("alSourcef"),
                F("alSourcePlay"), F("alSourceStop"), F("alGetError"), F("alcSetThreadContext"),
            ];
            if (all.Contains(0)) continue;
            var ours = ((delegate* unmanaged<nint, int*, nint>)create)(device, null);
            if (ours == 0) continue;
            return new Api
            {
                Context = ours,
                SetThreadContext = (delegate* unmanaged<nint, int>)all[13],
                GenSources = (delegate* unmanaged<int, uint*, void>)all[0],
                DeleteSources = (delegate* unmanaged<int, uint*, void>)all[1],
                GenBuffers = (delegate* unmanaged<int, uint*, void>)all[2],
                DeleteBuffers = (delegate* unmanaged<int, uint*, void>)all[3],
                BufferData = (delegate* unmanaged<uint, int, void*, int, int, void>)all[4],
                QueueBuffers = (delegate* unmanaged<uint, int, uint*, void>)all[5],
                UnqueueBuffers = (delegate* unmanaged<uint, int, uint*, void>)all[6],
                GetSourcei = (delegate* unmanaged<uint, int, int*, void>)all[7],
                Sourcei = (delegate* unmanaged<uint, int, int, void>)all[8],
                Sourcef = (delegate* unmanaged<uint, int, float, void>)all[9],
                Play = (delegate* unmanaged<uint, void>)all[10],
                Stop = (delegate* unmanaged<uint, void>)all[11],
                GetError = (delegate* unmanaged<int>)all[12],
            };
        }
        return null;
    }
}
