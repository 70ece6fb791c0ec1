using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>The wardrobe's music while its screen is shown; the music from before comes back when it goes.</summary>
public sealed class ChangeroomSoundControl : Component
{
    protected override void OnEnable() => AudioManager.Instance?.PlayChangeroomBgMusic();

    protected override void OnDisable() => AudioManager.Instance?.StopChangeroomBgMusic();
}

/// <summary>The wardrobe preview's animation switch.</summary>
public sealed class WardrobeAnimationControl : Component
{
    public Animator? characterWard;

    public bool tmp;

    protected override void OnEnable() => tmp = false;

    public void SwitchAnimOnClick() { }
}
