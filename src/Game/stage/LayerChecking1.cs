namespace Rosewood.Stage;

/// <summary>As <see cref="LayerChecking"/>, but the group's first renderer ends up 4 above the reference.</summary>
public class LayerChecking1 : LayerChecking
{
    protected override int Margin => 4;
}
