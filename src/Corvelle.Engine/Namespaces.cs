// Keeps each namespace in being until it has a type of its own.
namespace Corvelle.Engine.Particles { public static class ParticlesArea; }
namespace Corvelle.Engine.Text { public static class TextArea; }
namespace Corvelle.Engine.UI { public static class UIArea; }
