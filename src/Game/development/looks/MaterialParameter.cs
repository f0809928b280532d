using System.Numerics;
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Development;

/// <summary>A typed material value kept with looks and styles; nothing applies it to a material.</summary>
public sealed class MaterialParameter
{
    /// <summary>Which of the value fields holds the value.</summary>
    public enum PropertyType
    {
        BooleanType = 0,
        ColorType = 1,
        EnumType = 2,
        FloatType = 3,
        TextureType = 4,
        VectorType = 5,
    }

    public string propertyName = "";
    public PropertyType propertyType = PropertyType.FloatType;
    public float floatVal;
    public bool boolVal;

    [JsonConverter(typeof(UI.HexColorConverter))]
    public Color colorVal = Color.white;

    public int enumVal;

    [JsonIgnore]
    public Texture? textureVal;

    public Vector3 vecVal;
}
