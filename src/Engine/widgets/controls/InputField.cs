/*
 * Holds a line of text and edits it from the input of each frame while its node is the selected
 * object of InterfaceEvents. Frame sends typed characters, Enter and Backspace to Append, Submit
 * and Backspace. Edits go through the value setter, which filters the text, stores it, redraws the
 * label and raises onChange. Focus is not stored here but read from InterfaceEvents, and OnSelect
 * refreshes the display when it changes.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>A text field: focused by a press, it takes typed text (the platform's text events, so composed Chinese arrives too), Backspace and Enter, with a blinking caret.</summary>
/// <remarks>Needs a <see cref="WidgetCollider"/> on its node and a <see cref="label"/> to show the text; the placeholder shows while it is empty and not focused.</remarks>
public sealed class InputField : Component, ISelect
{
    /// <summary>Which characters the field accepts.</summary>
    public enum Validation { None, Integer, Alphanumeric, Name }

    const float blinkSeconds = 0.5f;
    const float repeatDelaySeconds = 0.5f;
    const float repeatSeconds = 0.05f;

    string value_ = "";
    Color? textColor;
    TextureWidget? caret;
    float blink, repeat;

    public Label? label;

    public string placeholder = "";
    public Color placeholderColor = new(0.6f, 0.6f, 0.6f);

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int maxLength;

    public Validation validation = Validation.None;

    public Color caretColor = Color.white;

    /// <summary>Caret width in interface units.</summary>
    public float caretWidth = 2f;

    /// <summary>Raised when Enter is pressed, with the text; the field then loses focus.</summary>
    public event Action<string>? onSubmit;

    public event Action<string>? onChange;

    public string value
    {
        get => value_;
        set
        {
            // Cleaning comes before the comparison, so an assignment that differs only in rejected
            // characters raises no event. Null counts as empty text.
            var v = Clean(value ?? "");
            if (v == value_)
                return;
            // Stored before Show and onChange run, so both see the new text.
            value_ = v;
            Show();
            onChange?.Invoke(v);
        }
    }

    public bool isSelected => InterfaceEvents.selectedObject == node_;

    protected internal override void Started()
    {
        if (label is null)
            return;
        label.supportMarkup = false;
        label.showIcons = false;
        // Taken before Show can put the placeholder colour on the label, so typed text gets its
        // own colour back.
        textColor ??= label.color;
        if (caret.IsMissing())
            caret = WidgetTools.Add<TextureWidget>(label.node, "Caret");
        caret.depth = label.depth + 1;
        caret.color = caretColor;
        caret.pivot = Pivot.Left;
        caret.visible = false;
        Show();
    }

    /// <summary>Gives the field the focus (or takes it away).</summary>
    public void Select(bool focus) => InterfaceEvents.selectedObject = focus ? node : isSelected ? null : InterfaceEvents.selectedObject;

    void ISelect.OnSelect(bool selected)
    {
        // Zero starts the caret in the visible half of its blink.
        blink = 0f;
        repeat = 0f;
        Show();
    }

    protected internal override void Frame()
    {
        if (!isSelected)
            return;
        var typed = Input.inputString;
        foreach (var ch in typed)
        {
            if (ch == '\b')
                Backspace();
            else if (ch is '\n' or '\r')
            {
                // Leaves the frame at once, so the key check below can't submit the same Enter
                // twice; characters after the line break are dropped.
                Submit();
                return;
            }
            else if (!char.IsControl(ch))
                Append(ch);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            Submit();
            return;
        }
        if (Input.GetKeyDown(Key.Backspace))
        {
            Backspace();
            // Starting below zero delays the repeat: the first one comes 0.55 s after the press,
            // later ones every 0.05 s.
            repeat = -repeatDelaySeconds;
        }
        else if (Input.GetKey(Key.Backspace))
        {
            repeat += Time.unscaledDelta;
            // A long frame catches up: 0.12 s deletes two characters and carries 0.02 s over.
            while (repeat >= repeatSeconds)
            {
                repeat -= repeatSeconds;
                Backspace();
            }
        }
        blink += Time.unscaledDelta;
        PlaceCaret();
    }

    void Append(char ch)
    {
        if (!Accepts(ch, value_.Length))
            return;
        if (maxLength > 0 && value_.Length >= maxLength)
            return;
        value = value_ + ch;
    }

    void Backspace()
    {
        if (value_.Length == 0)
            return;
        // A character stored as a surrogate pair is removed whole, so no half of it stays behind.
        var n = value_.Length >= 2 && char.IsLowSurrogate(value_[^1]) && char.IsHighSurrogate(value_[^2]) ? 2 : 1;
        value = value_[..^n];
    }

    void Submit()
    {
        onSubmit?.Invoke(value_);
        // Checked after the handlers, which may have moved the focus to another object; that focus
        // is left alone.
        if (isSelected)
            InterfaceEvents.selectedObject = null;
    }

    bool Accepts(char ch, int at) => validation switch
    {
        Validation.Integer => char.IsAsciiDigit(ch) || ch == '-' && at == 0,
        Validation.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
        Validation.Name => char.IsLetterOrDigit(ch) || ch is ' ' or '_' or '-' or '.',
        _ => true,
    };

    string Clean(string v)
    {
        var chars = new System.Text.StringBuilder(v.Length);
        // The position tested is the count of characters kept so far: as Integer, "a-5" gives "-5"
        // and "1-2" gives "12".
        foreach (var ch in v)
            if (!char.IsControl(ch) && Accepts(ch, chars.Length))
                chars.Append(ch);
        if (maxLength > 0 && chars.Length > maxLength)
            chars.Length = maxLength;
        return chars.ToString();
    }

    void Show()
    {
        if (label is null)
            return;
        var showPlaceholder = value_.Length == 0 && !isSelected;
        label.text = showPlaceholder ? placeholder : value_;
        // Before Started has run there may be no saved colour, and the label then keeps its
        // current one.
        label.color = showPlaceholder ? placeholderColor : textColor ?? label.color;
        PlaceCaret();
    }

    void PlaceCaret()
    {
        if (caret is null || label is null)
            return;
        // Shown for the first half of each second: at 1.3 s the remainder 0.3 shows it, at 1.7 s
        // the remainder 0.7 hides it.
        caret.visible = isSelected && blink % (2f * blinkSeconds) < blinkSeconds;
        if (!caret.visible)
            return;
        var end = label.endOfText;
        caret.SetSize(caretWidth, label.fontSizeUsed * 1.1f);
        caret.node.localPosition = new Vector3(end.X + caretWidth / 2f, end.Y, 0f);
    }
}
