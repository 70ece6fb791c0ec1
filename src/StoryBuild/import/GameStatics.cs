using System.Reflection;
using System.Runtime.CompilerServices;
using Rosewood.Chapters;

namespace Rosewood.StoryBuild;

/// <summary>
/// The game's and the importer's static fields as they stand, to be put back after an import: the importer builds
/// a registry, a chapter root and passages of its own, whose wake-ups write the game's statics (the registry and
/// its presenters, the name set, the chapter root, the Arabic switch). A game that is running meanwhile (the story
/// preview reloading its document) must find them as it left them. Read-only fields are left alone: they are
/// caches whose contents the import may fill, which is harmless.
/// </summary>
sealed class GameStatics
{
    readonly FieldInfo[] _fields;
    readonly object?[] _values;

    GameStatics(FieldInfo[] fields)
    {
        _fields = fields;
        _values = [.. fields.Select(f => f.GetValue(null))];
    }

    // Looked up at each import (a few milliseconds) rather than kept in a static of its own, which would be one more to put back.
    static FieldInfo[] Fields() =>
        [.. new[] { typeof(ChapterScript).Assembly, typeof(GameStatics).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)];

    public static GameStatics Take() => new(Fields());

    public void Restore()
    {
        for (var i = 0; i < _fields.Length; i++) _fields[i].SetValue(null, _values[i]);
    }
}
