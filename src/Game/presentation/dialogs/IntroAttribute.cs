/*
 * Scales two values against a shared maximum and eases two fill sprites towards the results.
 * ShowForSkill and ShowForFloat compute the shares and hand them to StartShowing, which sets the
 * name, the targets and the colours; Frame then moves the fills a step at a time. leftProperty and
 * rightProperty carry the targets between them. The duration passed in times only the name's
 * entrance, while speed governs the fills.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>One comparison bar of the intro: a name and two fills, the larger value in the stronger colour.</summary>
public sealed class IntroAttribute : Component
{
    /// <summary>One side of the bar: the fill it grows to and its sprite.</summary>
    public sealed class Property
    {
        public float propertyValue;
        public Sprite? fillSprite;
    }

    /// <summary>
    /// Lower bounds for the divisor, so that small skill values do not fill a bar: outside Speed, 4
    /// against 5 gives 0.4 and 0.5, while 12 against 9 gives 1 and 0.75.
    /// </summary>
    const float speedFloor = 2f;
    const float skillFloor = 10f;

    public Label? nameLabel;
    public Sprite? leftFill;
    public Sprite? rightFill;
    public Color minColor = Color.grey;
    public Color maxColor = Color.white;
    public PlayerSkill.SkillType skillType;

    /// <summary>Share of the remaining fill covered per unscaled second.</summary>
    public float speed = 5f;

    public Property? leftProperty;
    public Property? rightProperty;

    protected override void Created()
    {
        leftProperty ??= new Property { fillSprite = leftFill };
        rightProperty ??= new Property { fillSprite = rightFill };
        if (nameLabel is not null)
            nameLabel.text = "";
        SetFill(leftFill, 0f);
        SetFill(rightFill, 0f);
    }

    public void ShowForSkill(PlayerSkill.SkillType type, SkillDatabase left, SkillDatabase right, float duration)
    {
        var a = left.SkillPointsForSkill(type);
        var b = right.SkillPointsForSkill(type);
        var m = MathF.Max(MathF.Max(a, b), type == PlayerSkill.SkillType.Speed ? speedFloor : skillFloor);
        StartShowing(type.ToString(), a / m, b / m, duration);
    }

    /// <summary>
    /// minMaxValue is the least value a full bar can stand for. It should be positive, since it
    /// keeps the divisor above zero when both values are zero. With 20, 3 against 8 gives 0.15 and
    /// 0.4.
    /// </summary>
    public void ShowForFloat(string name, float left, float right, float minMaxValue, float duration)
    {
        var m = MathF.Max(MathF.Max(left, right), minMaxValue);
        StartShowing(name, left / m, right / m, duration);
    }

    public void StartShowing(string name, float leftValue, float rightValue, float duration)
    {
        if (nameLabel is not null)
        {
            nameLabel.text = CN_TS(name);
            nameLabel.alpha = 0f;
            nameLabel.node.localScale = new Vector3(1f, 2f, 1f);
            Tween.Scale(nameLabel.node, Vector3.One, duration);
            Tween.Alpha(nameLabel.node, 1f, duration);
        }
        // Created makes the same objects; whichever runs first does it, and existing ones are
        // kept.
        leftProperty ??= new Property { fillSprite = leftFill };
        rightProperty ??= new Property { fillSprite = rightFill };
        leftProperty.propertyValue = leftValue;
        rightProperty.propertyValue = rightValue;
        // A tie counts for the left side, so equal bars still get different colours.
        var leftWins = leftValue >= rightValue;
        Tint(leftFill, leftWins ? maxColor : minColor);
        Tint(rightFill, leftWins ? minColor : maxColor);
    }

    /// <summary>The shown name of a row.</summary>
    public static string CN_TS(string name) => name switch
    {
        "Attack" => "进攻",
        "Speed" => "速度",
        "Defense" => "防守",
        _ => name,
    };

    protected override void Frame()
    {
        if (leftProperty is null || rightProperty is null)
            return;
        // The clamp keeps a long frame from overshooting: at speed 5, a frame of 0.02 s covers 0.1
        // of the gap, and one of 0.2 s or more lands on the target.
        var k = Mathf.Clamp01(Time.unscaledDelta * speed);
        Step(leftProperty, k);
        Step(rightProperty, k);
    }

    static void Step(Property p, float k)
    {
        if (p.fillSprite is { } s)
            s.fillAmount = Mathf.Lerp(s.fillAmount, p.propertyValue, k);
    }

    static void SetFill(Sprite? s, float f)
    {
        if (s is not null)
            s.fillAmount = f;
    }

    static void Tint(Sprite? s, Color c)
    {
        if (s is not null)
            s.color = c;
    }
}
