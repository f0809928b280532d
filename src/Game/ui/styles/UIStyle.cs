/*
 * Keeps one style asset loaded for the whole program and applies its style classes to widgets. The
 * instance getter loads the asset on first need, and ChangeStyle replaces it and then raises
 * onStyleChanged so that listeners can apply their styles again. A UIStyleId finds its class by
 * name in the current asset, and the class runs its properties in list order on the widget. Sprite
 * properties look up their atlas through the same current asset.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The style asset: named style classes (lists of widget property settings) and named sprite atlases; exchangeable at run time.</summary>
public sealed class UIStyle : DataAsset
{
    public delegate void OnStyleChanged();

    /// <summary>The name every lookup falls back to.</summary>
    public const string fallbackName = "UIStyle";

    /// <summary>One named atlas of the asset; the data names the atlas asset it stands for.</summary>
    public sealed class NamedAtlas
    {
        public string name = "";

        /// <summary>Name of the atlas asset (registered in code).</summary>
        public string asset = "";

        /// <summary>
        /// Resolved again on each read; an empty or unregistered asset name gives null instead of
        /// reaching Load.
        /// </summary>
        [JsonIgnore]
        public SpriteAtlas? atlas => asset.Length == 0 ? null : AssetStore.IsRegistered(asset) ? AssetStore.Load<SpriteAtlas>(asset) : null;
    }

    /// <summary>A sprite of a named atlas.</summary>
    public sealed class SpriteValue
    {
        public string atlasName = "";
        public string spriteName = "";

        public void ApplyTo(Widget widget)
        {
            if (widget is not Sprite s)
                return;
            // The atlas comes from the style asset loaded now, whichever asset this value belongs
            // to. An unknown atlas name sets the widget's atlas to null.
            s.atlas = instance?.GetAtlas(atlasName);
            s.spriteName = spriteName;
        }
    }

    /// <summary>One widget setting of a style class.</summary>
    public sealed class StyleProperty
    {
        /// <summary>What a property sets.</summary>
        public enum PropertyType { Color = 0, Sprite = 1, LabelEffect = 2, UseGradient = 3, Size = 4, LocalPosition = 5, Active = 6, Enable = 7, Pivot = 8 }

        /// <summary>
        /// Decides which of the value fields below are read; the rest are ignored. Some serve two
        /// types: colorValue is also the label effect's colour, and vector2Value is either the
        /// effect distance or the size.
        /// </summary>
        public PropertyType type;

        [JsonConverter(typeof(HexColorConverter))]
        public Color colorValue = Color.white;

        public Vector2 vector2Value;
        public Vector3 vector3Value;
        public int intValue;
        public float floatValue;
        public SpriteValue spriteValue = new();
        public bool boolValue;
        public Label.Effect effectTypeValue;
        public Pivot pivot;

        public void ApplyTo(Widget widget)
        {
            // The label cases carry a type test, so on another kind of widget they match nothing
            // and the property is skipped without an error.
            switch (type)
            {
                case PropertyType.Color:
                    widget.color = colorValue;
                    break;
                case PropertyType.Sprite:
                    spriteValue.ApplyTo(widget);
                    break;
                case PropertyType.LabelEffect when widget is Label l:
                    l.effect = effectTypeValue;
                    l.effectDistance = vector2Value;
                    l.effectColor = colorValue;
                    break;
                case PropertyType.UseGradient when widget is Label l:
                    l.applyGradient = boolValue;
                    break;
                case PropertyType.Size:
                    // The casts drop fractions: 64.9 becomes 64.
                    widget.SetSize((int)vector2Value.X, (int)vector2Value.Y);
                    break;
                case PropertyType.LocalPosition:
                    widget.node.localPosition = vector3Value;
                    break;
                case PropertyType.Active:
                    widget.node.SetActive(boolValue);
                    break;
                case PropertyType.Enable:
                    widget.enabled = boolValue;
                    break;
                case PropertyType.Pivot:
                    widget.pivot = pivot;
                    break;
            }
        }
    }

    /// <summary>A named list of settings; later settings win over earlier ones.</summary>
    public sealed class StyleClass
    {
        public string styleName = "";
        public List<StyleProperty> properties = new();

        public void ApplyTo(Widget widget)
        {
            foreach (var p in properties)
                p.ApplyTo(widget);
        }
    }

    /// <summary>A style named by a widget.</summary>
    public sealed class UIStyleId
    {
        public string? styleName;

        /// <summary>
        /// Looked up on each read, so it follows an exchange of the asset; -1 when no asset is
        /// loaded or the name is unknown.
        /// </summary>
        public int index => instance?.GetStyleIndex(styleName) ?? -1;

        public StyleClass? style => instance?.GetStyle(styleName);
    }

    static UIStyle? instance_;

    /// <summary>
    /// The name last tried, which is the fallback name once the first choice has failed. Setting it
    /// directly loads nothing; ChangeStyle does that.
    /// </summary>
    public static string? styleName;

    public List<StyleClass> styles = new();
    public List<NamedAtlas> atlases = new();

    /// <summary>
    /// Static state outlives a world, so the registered reset drops the asset, its name and the
    /// subscribers together; otherwise old listeners would still be called afterwards.
    /// </summary>
    static UIStyle() => World.RegisterReset(static () =>
    {
        instance_ = null;
        styleName = null;
        onStyleChanged = null;
    });

    public static event OnStyleChanged? onStyleChanged;

    /// <summary>The loaded style asset: the one the configuration names, else "UIStyle"; null when neither exists.</summary>
    public static UIStyle? instance
    {
        get
        {
            if (!instance_.IsMissing())
                return instance_;
            // The default covers only a missing configuration or a null name. An empty configured
            // name passes through, fails in TryLoad and leads to the fallback.
            styleName = ConfigBase.instance?.styleName ?? "Assets/UIStyle";
            instance_ = TryLoad(styleName);
            if (instance_ is null)
            {
                styleName = fallbackName;
                instance_ = TryLoad(styleName);
            }
            // Stays null when both loads fail, and the next read then tries both names again.
            // Loading here raises no event.
            return instance_;
        }
    }

    /// <summary>
    /// A null, empty or unknown name leads to the fallback asset. The event comes last because its
    /// handlers read instance and must find the new asset.
    /// </summary>
    public static void ChangeStyle(string? newStyleName)
    {
        styleName = newStyleName;
        instance_ = TryLoad(newStyleName);
        if (instance_ is null)
        {
            styleName = fallbackName;
            instance_ = TryLoad(styleName);
        }
        RaiseStyleChangedEvent();
    }

    public static void RaiseStyleChangedEvent() => onStyleChanged?.Invoke();

    /// <summary>
    /// Checks that the name is registered or has a data file before loading, so an unknown name
    /// gives null, which the callers use to choose the fallback.
    /// </summary>
    static UIStyle? TryLoad(string? name) =>
        string.IsNullOrEmpty(name) || !(AssetStore.IsRegistered(name) || File.Exists(AssetStore.DataPath(name))) ? null : AssetStore.Load<UIStyle>(name);

    /// <summary>
    /// Compares names exactly, case included; of duplicates the first wins, as in GetStyleIndex.
    /// </summary>
    public StyleClass? GetStyle(string? name)
    {
        foreach (var s in styles)
            if (string.Equals(s.styleName, name, StringComparison.Ordinal))
                return s;
        return null;
    }

    public int GetStyleIndex(string? name) => styles.FindIndex(s => string.Equals(s.styleName, name, StringComparison.Ordinal));

    /// <summary>
    /// Null can mean that no atlas has this name, or that the first one that has it names an asset
    /// that is not registered.
    /// </summary>
    public SpriteAtlas? GetAtlas(string? atlasName)
    {
        foreach (var a in atlases)
            if (string.Equals(a.name, atlasName, StringComparison.Ordinal))
                return a.atlas;
        return null;
    }

    public int GetAtlasIndex(string? atlasName) => atlases.FindIndex(a => string.Equals(a.name, atlasName, StringComparison.Ordinal));
}
