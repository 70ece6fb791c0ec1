namespace Rosewood.Story;

/// <summary>What an entry of the story's history is: a line, a text message, a phone call, or a choice.</summary>
public enum HistoryKind { Line, Message, Call, Choice }

/// <summary>
/// One entry of the history: who spoke and what (as shown, the player's name put in), or the options of a choice
/// and which one the player took (-1 while none is taken).
/// </summary>
public sealed class HistoryEntry
{
    public required HistoryKind Kind { get; init; }

    public string Speaker { get; init; } = "";

    public string Text { get; init; } = "";

    public IReadOnlyList<string> Options { get; init; } = [];

    public int Chosen { get; set; } = -1;

    /// <summary>The texts are shaped right to left (Arabic).</summary>
    public bool RightToLeft { get; init; }
}

/// <summary>
/// The lines, messages, calls and choices of the running chapter so far, in the order shown. Each chapter tree
/// keeps its own (on its <see cref="Chapters.ChapterScript"/>), so a chapter opened again starts a fresh one.
/// </summary>
public sealed class StoryHistory
{
    readonly List<HistoryEntry> _entries = new();

    public IReadOnlyList<HistoryEntry> Entries => _entries;

    /// <summary>Counts every change, so a shown history knows when to build its rows again.</summary>
    public int Version { get; private set; }

    public void Add(HistoryEntry entry)
    {
        _entries.Add(entry);
        Version++;
    }

    /// <summary>Marks option <paramref name="index"/> of the last choice offered as the one taken.</summary>
    public void Choose(int index)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Kind != HistoryKind.Choice) continue;
            _entries[i].Chosen = index;
            Version++;
            return;
        }
    }
}
