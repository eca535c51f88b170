#pragma warning disable IDE0161
namespace BRASK.Abilities { internal static class Pending; }
namespace BRASK.Bosses { internal static class Pending; }
namespace BRASK.Cameras { internal static class Pending; }
namespace BRASK.Levels { internal static class Pending; }
namespace BRASK.Loop { internal static class Pending; }
namespace BRASK.Progression { internal static class Pending; }
namespace BRASK.Tutorials { internal static class Pending; }
namespace BRASK.Units { internal static class Pending; }
namespace BRASK.Windows { internal static class Pending; }
