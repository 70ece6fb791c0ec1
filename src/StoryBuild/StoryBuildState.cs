namespace Rosewood.StoryBuild;

/// <summary>The story build's shared state, with the game's and the engine's below it, as a fresh process has it.</summary>
public static class StoryBuildState
{
    /// <summary>
    /// Puts it all back: the importer's statics, then <see cref="GameState.Reset"/> (the game's, then the
    /// engine's). Every test host calls it before building anything.
    /// </summary>
    public static void Reset()
    {
        JsonParserScript.ResetStatics();
        GameState.Reset();
    }
}
