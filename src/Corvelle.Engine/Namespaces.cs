// Keeps each namespace in being until it has a type of its own.
namespace Corvelle.Engine.Particles { public static class ParticlesArea; }
