namespace Pellwick.Platform;

/// <summary>World: particles stay where they were emitted when the emitter moves (smoke trails).
/// Local: particles move with the emitter; their positions are in its space (<see cref="ParticleSystem.SimulationMatrix"/>).</summary>
public enum ParticleSimulationSpace { World, Local }
