using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Development;

public sealed partial class PlayerCharacter
{
    public sealed partial class LookProperty
    {
        public sealed partial class PropertyDefinition
        {
            /// <summary>One part of a choice: a node to show (a body part of the slot, or a node of its own) and the texture it wears.</summary>
            public sealed class SingleProperty
            {
                /// <summary>The texture folder among the assets.</summary>
                public const string textureFolder = "character/";

                /// <summary>Index into the slot's body parts; -1 shows <see cref="objectToShow"/>.</summary>
                public int bodyPart = -1;
                public Node? objectToShow;
                public Material? material;
                public string textureName = "";

                public Node? GetObjectToShow(LookProperty look) => look.GetBodyPart(bodyPart) ?? objectToShow;

                public void Activate(LookProperty look)
                {
                    var shown = GetObjectToShow(look);
                    shown?.SetActive(true);
                    if (string.IsNullOrEmpty(textureName)
                        || (Texture(textureFolder + textureName + look.textureVariant) ?? Texture(textureFolder + textureName)) is not { } texture)
                        return;
                    if (material is not null)
                        material.mainTexture = texture;
                    else if (shown?.GetComponent<Renderer>() is { sharedMaterial: not null } renderer)
                        renderer.material.mainTexture = texture;
                }

                public void Deactivate(LookProperty look)
                {
                    if (GetObjectToShow(look) is { activeSelf: true } shown)
                        shown.SetActive(false);
                }

                /// <summary>A texture among the assets, or null: a missing texture leaves the material as it was.</summary>
                static Texture? Texture(string name) => AssetStore.IsRegistered(name) ? AssetStore.Load<Texture>(name) : null;
            }
        }
    }
}
