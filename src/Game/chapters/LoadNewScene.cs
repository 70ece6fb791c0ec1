using Rosewood.Engine;

namespace Rosewood.Chapters;

/// <summary>
/// Reloads the first scene as soon as its node is activated: the language controls activate one after storing the
/// language-change flag, so every label comes back in the new language and the loading screen lifts by itself.
/// </summary>
public sealed class LoadNewScene : Component
{
    protected override void Start() => Host.ReloadFirstScene();
}
