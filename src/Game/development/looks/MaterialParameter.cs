using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Development;

/// <summary>A typed material parameter carried by looks and styles; nothing applies it to a material.</summary>
public sealed class MaterialParameter
{
    public enum PropertyType { BooleanType = 0, ColorType = 1, EnumType = 2, FloatType = 3, TextureType = 4, VectorType = 5 }

    public string propertyName = "";
    public PropertyType propertyType = PropertyType.FloatType;
    public float floatVal;
    public bool boolVal;
    [System.Text.Json.Serialization.JsonConverter(typeof(UI.HexColorConverter))]
    public Color colorVal = Color.white;
    public int enumVal;
    public string textureVal = "";
    public Vector3 vecVal;
}
