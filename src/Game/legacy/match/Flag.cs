using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

/// <summary>Puts the opponent's flag on the renderer of its node when the scene starts; without that flag's picture the object is put out of sight.</summary>
public sealed class Flag : Component
{
    /// <summary>Where an object without its picture goes.</summary>
    static readonly Vector3 outOfSight = new(0f, -100f, 0f);

    protected override void Created()
    {
        var country = GameConstants.instance?.CountryForFlag(MatchController.InitParameters.player2Flag);
        var atlas = InterfaceArt.Flags;
        if (country is not null && atlas.GetSprite(country.spriteName) is { } sprite && GetComponent<MeshRenderer>() is { } renderer)
        {
            var uv = atlas.UvOf(sprite);
            var m = renderer.material;
            m.mainTexture = atlas.texture;
            m.textureScale = new Vector2(uv.width, uv.height);
            m.textureOffset = new Vector2(uv.x, uv.y);
            return;
        }
        node.position = outOfSight;
        node.localScale = Vector3.Zero;
    }
}
