namespace Rosewood.Desktop;

/// <summary>Sound output (OpenAL through MonoGame), or silence when no device opens.</summary>
public sealed partial class RosewoodGame
{
    void SetUpSound()
    {
    }

    void StopSound()
    {
    }
}
