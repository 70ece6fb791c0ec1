namespace Rosewood.Engine;

/// <summary>
/// The game's persistent preferences: 32-bit integers, floats and strings by key. Writes change memory at once;
/// <see cref="Save"/> commits every pending change to the store file in one atomic step, so a crash at any instant
/// leaves either the previous or the new state on disk. A store made with the parameterless constructor lives only
/// in memory (tests, and the host before a data directory is known).
/// </summary>
public sealed partial class KeyValueStore
{
    public const string FileName = "preferences.kv";

    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    readonly object _gate = new();
    readonly object _saveGate = new();

    /// <summary>Set when the store file on disk is unreadable: it must not become the backup on the next flush.</summary>
    bool _fileUnreadable;

    /// <summary>
    /// Set while the unreadable store file could not be kept aside: neither it nor its backup is written over (they
    /// may hold progress this run never saw); each flush tries again to keep it aside, then saves.
    /// </summary>
    bool _guarded;

    /// <summary>An in-memory store: <see cref="Save"/> only clears the pending flag.</summary>
    public KeyValueStore() { }

    KeyValueStore(string filePath) => FilePath = filePath;

    /// <summary>The store file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True when something was written since the last successful <see cref="Save"/>.</summary>
    public bool HasPendingChanges { get; private set; }

    /// <summary>Number of successful flushes; tests use it to check that a writer flushed.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The message of the last failed flush, or null when the last flush succeeded.</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>What keeps progress from being saved, or null; the game shows it to the player.</summary>
    public StoreProblem? Problem { get; private set; }

    /// <summary>Raised on the saving thread when <see cref="Problem"/> changes.</summary>
    public event Action<StoreProblem?>? ProblemChanged;


    /// <summary>
    /// Bytes a save leaves free on its disk at the least: a save that would leave less is not started, so the old
    /// file stays whole and the disk keeps room for the log and the system (the sound cache leaves far more).
    /// </summary>
    public const long DefaultFreeSpaceMargin = 1L << 20;

    /// <inheritdoc cref="DefaultFreeSpaceMargin"/>
    public long FreeSpaceMargin { get; set; } = DefaultFreeSpaceMargin;

    /// <summary>Bytes free on the disk of a folder, or null when it does not say; tests put a full disk here.</summary>
    public Func<string, long?> FreeSpace { get; set; } = DiskSpace.Free;

    /// <summary>
    /// The kind of problem a failed write of the store in <paramref name="folder"/> is; <paramref name="needed"/>
    /// is the room the write needed, <paramref name="free"/> what the disk has free now (null: it does not say).
    /// </summary>
    internal static StoreProblemKind KindOf(Exception e, string folder, long? free = null, long needed = 0)
    {
        if (DiskSpace.IsFull(e, free, needed)) return StoreProblemKind.DiskFull;
        for (var d = folder; !string.IsNullOrEmpty(d); d = System.IO.Path.GetDirectoryName(d))
            if (File.Exists(d)) return StoreProblemKind.FolderIsFile;
        return StoreProblemKind.SavesRefused;
    }

    void SetProblem(StoreProblem? problem)
    {
        if (Equals(Problem, problem)) return;
        Problem = problem;
        ProblemChanged?.Invoke(problem);
    }

    public int Count
    {
        get { lock (_gate) return _values.Count; }
    }

    public IReadOnlyList<string> Keys
    {
        get { lock (_gate) return _values.Keys.ToArray(); }
    }

    /// <summary>The integer under <paramref name="key"/>; <paramref name="def"/> when absent or not an integer.</summary>
    public int GetInt(string key, int def = 0) => TryGet(key, out int v) ? v : def;

    public float GetFloat(string key, float def = 0f) => TryGet(key, out float v) ? v : def;

    public string GetString(string key, string def = "") => TryGet(key, out string? v) ? v! : def;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            if (_values.Remove(key)) HasPendingChanges = true;
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            HasPendingChanges = true;
        }
    }

    bool TryGet<T>(string key, out T? value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var o) && o is T t)
            {
                value = t;
                return true;
            }
        }
        value = default;
        return false;
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            HasPendingChanges = true;
        }
    }

    /// <summary>
    /// Commits every change to the store file: written whole to a temporary file, forced to disk, then moved over the
    /// store file (the previous file is kept as the backup). Returns false, logs and keeps the changes pending when
    /// the disk refuses; never throws.
    /// </summary>
    public bool Save()
    {
        bool saved;
        lock (_saveGate) saved = SaveLocked();
        Flushed?.Invoke(saved ? null : LastSaveError);
        return saved;
    }

    /// <summary>Raised after each <see cref="Save"/>, on the saving thread, with null or what kept it from saving.</summary>
    public event Action<string?>? Flushed;

    bool SaveLocked()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (FilePath == null)
            {
                HasPendingChanges = false;
                SaveCount++;
                return true;
            }
            bytes = StoreFile.Encode(_values);
        }
        var folder = System.IO.Path.GetDirectoryName(FilePath)!;
        if (_guarded && !TryKeepAside(out var why))
        {
            Fail(new StoreProblem(StoreProblemKind.Unreadable, folder, why), $"{FilePath} cannot be read or kept aside ({why}); not written over");
            return false;
        }
        try
        {
            // The folder may have been removed while the game ran; the store comes back with the next flush.
            Directory.CreateDirectory(folder);
            if (FreeSpace(folder) is { } free && free - bytes.Length < FreeSpaceMargin)
            {
                Fail(new StoreProblem(StoreProblemKind.DiskFull, folder, $"{free} bytes free"),
                    $"{FilePath} not written: {free / 1024} KiB free on its disk, a save leaves {FreeSpaceMargin / 1024} KiB");
                return false;
            }
            StoreFile.WriteAtomically(FilePath, bytes, keepBackup: !_fileUnreadable);
            _fileUnreadable = false;
            lock (_gate)
            {
                HasPendingChanges = false;
                SaveCount++;
                LastSaveError = null;
            }
            // A damaged file stays told until the player has seen it; the other problems are over.
            if (Problem is { Kind: not StoreProblemKind.Damaged }) SetProblem(null);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(new StoreProblem(KindOf(e, folder, FreeSpace(folder), bytes.Length + FreeSpaceMargin), folder, e.Message), e.Message);
            return false;
        }
    }

    void Fail(StoreProblem problem, string message)
    {
        // A save retried while the problem lasts is logged once.
        if (message != LastSaveError) Log.Warning("ErrorSaving: " + message);
        LastSaveError = message;
        SetProblem(problem);
    }
}
