namespace Rosewood.Story;

/// <summary>What the wiring step decided for a passage beyond the record: its layout and the tag facts it used.</summary>
public partial class PassagScript
{
    /// <summary>The passage layout the node was built with (a layout name such as "speech" or "sms").</summary>
    public string layout = "";

    /// <summary>Tagged SMS: shown as a text message.</summary>
    public bool hasSms;

    /// <summary>The line's box was built in high contrast (white words on a near-black box).</summary>
    public bool highContrast;

    /// <summary>Tagged CALL: part of a phone call.</summary>
    public bool hasCall;

    /// <summary>"", "INCOMING", "OUTGOING", "SCHOOLRINGING" or "KNOCKING".</summary>
    public string callTag = "";

    /// <summary>0, −1 (suspense starts) or +1 (suspense ends).</summary>
    public int suspenseMusic;
}
