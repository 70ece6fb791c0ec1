using Rosewood.Engine;
namespace Rosewood.Stage;

public partial class RefScript
{
    bool _arabicNamesShaped;

    /// <summary>
    /// Puts the Arabic names into display form (joined letters in visual order), as the game's scene keeps them:
    /// they are written into passages whose text is already shaped, and shown on their own in the name display.
    /// The name data holds them as typed; the authoring scene keeps them that way for its own fix-ups.
    /// </summary>
    public void ShapeArabicNamesForDisplay()
    {
        if (_arabicNamesShaped) return;
        _arabicNamesShaped = true;
        foreach (var key in NameSet.Keys) arabicNames[key] = ArabicShaper.Shape(arabicNames[key]);
    }
}
