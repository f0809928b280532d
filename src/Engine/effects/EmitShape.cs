namespace Volleyball.Engine.Effects;

/// <summary>Where new particles start and which way they fly: from a point, inside a sphere, out of a cone along the node's forward, inside a box.</summary>
public enum EmitShape { Point, Sphere, Cone, Box }
