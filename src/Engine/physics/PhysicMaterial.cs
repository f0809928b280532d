namespace Volleyball.Engine.Physics;

/// <summary>How two materials' values are joined when they touch.</summary>
public enum PhysicMaterialCombine { Average, Minimum, Maximum, Multiply }

/// <summary>Surface response of a collider: bounciness (0 keeps none of the approach speed, 1 keeps all) and sliding friction.</summary>
public sealed class PhysicMaterial
{
    public string name = "Material";

    /// <summary>Share of the approach speed kept after a bounce, 0 to 1.</summary>
    public float bounciness;

    /// <summary>Coulomb friction coefficient for sliding, 0 for ice.</summary>
    public float friction = 0.6f;

    public PhysicMaterialCombine bounceCombine = PhysicMaterialCombine.Average;
    public PhysicMaterialCombine frictionCombine = PhysicMaterialCombine.Average;

    public PhysicMaterial() { }

    public PhysicMaterial(string name, float bounciness, float friction)
    {
        this.name = name;
        this.bounciness = bounciness;
        this.friction = friction;
    }

    /// <summary>Used by colliders without a material of their own.</summary>
    public static readonly PhysicMaterial standard = new("Standard", 0f, 0.6f);

    /// <summary>Joins two values; where the two materials ask for different rules the larger rule (Maximum over Multiply over Minimum over Average) wins.</summary>
    public static float Combine(float a, PhysicMaterialCombine ruleA, float b, PhysicMaterialCombine ruleB)
    {
        var rule = (PhysicMaterialCombine)Math.Max((int)ruleA, (int)ruleB);
        return rule switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            _ => (a + b) / 2f,
        };
    }
}
