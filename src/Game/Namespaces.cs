// Each subsystem folder has its namespace; a marker keeps every namespace present while a folder is young, so the
// global usings of the game and the tests stay valid.
namespace Rosewood.Story { internal static class NamespaceMarker { } }
namespace Rosewood.Scene { internal static class NamespaceMarker { } }
namespace Rosewood.Chapters { internal static class NamespaceMarker { } }
namespace Rosewood.Localisation { internal static class NamespaceMarker { } }
namespace Rosewood.Economy { internal static class NamespaceMarker { } }
namespace Rosewood.Menus { internal static class NamespaceMarker { } }
namespace Rosewood.HostBridge { internal static class NamespaceMarker { } }
namespace Rosewood.Widgets { internal static class NamespaceMarker { } }
namespace Rosewood.Scenes { internal static class NamespaceMarker { } }
