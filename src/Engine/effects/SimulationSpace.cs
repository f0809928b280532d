namespace Volleyball.Engine.Effects;

/// <summary>Whether live particles stay where they were emitted (World) or move with the emitting node (Local).</summary>
public enum SimulationSpace { World, Local }
