// Each subsystem folder has its namespace; these declarations keep the global usings valid while a folder is young.
namespace Rosewood.Story { }
namespace Rosewood.Scene { }
namespace Rosewood.Chapters { }
namespace Rosewood.Localisation { }
namespace Rosewood.Economy { }
namespace Rosewood.Menus { }
namespace Rosewood.HostBridge { }
namespace Rosewood.Widgets { }
namespace Rosewood.Scenes { }
