namespace Rosewood.Stage;

/// <summary>A callback with no arguments and no result: the registry's pending location change.</summary>
public delegate void MyDelegate();
