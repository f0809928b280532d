/*
 * Runs a notice box whose text appears whole through Show or token by token through Read. Read
 * starts the Type routine and records it in readTextCoroutine; while that field is set, a tap
 * jumps to the full text, and once it is null, a tap hides the box if timeShown exceeds the
 * minimum. Other routines can wait for the box to close with DoWaitTillNotActive.
 */
using System.Collections;
using System.Text;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A notice box that shows a text at once or types it letter by letter on unscaled time, with a tap-to-continue marker.</summary>
public sealed class StatusText : Component, IPointerClick
{
    const float letterPause = 0.01f;
    const float sentencePause = 0.1f;
    const float commaPause = 0.05f;
    const float startPause = 0.1f;

    public Label? label;
    public float minTimeShown = 0.25f;
    public bool initialized;
    public Widget? tapToContinue;
    public float timeShown;
    public string textToShow = "";
    public Routine? readTextCoroutine;

    public bool isActive => !isDestroyed && node.activeSelf;

    protected override void Created() => SetUp();

    void SetUp()
    {
        if (initialized)
            return;
        initialized = true;
        node.SetActive(false);
    }

    public void Show(string message)
    {
        // Must run before the node is activated: the first SetUp hides the node, so running it
        // later would hide the new message.
        SetUp();
        UITools.SetActive(tapToContinue, false);
        node.SetActive(true);
        UITools.ChangeText(label, message);
        textToShow = message;
        // A typing in progress ends here without its end step; it stays recorded, so the next tap only shows the marker.
        StopAllRoutines();
    }

    public void Read(string message)
    {
        SetUp();
        UITools.SetActive(tapToContinue, false);
        node.SetActive(true);
        UITools.ChangeText(label, "");
        textToShow = message;
        StopRoutine(readTextCoroutine);
        readTextCoroutine = StartRoutine(Type(message));
    }

    public void Hide() => node.SetActive(false);

    protected override void Frame() => timeShown += Time.unscaledDelta;

    public void OnClick()
    {
        if (readTextCoroutine is not null)
        {
            StopRoutine(readTextCoroutine);
            readTextCoroutine = null;
            UITools.ChangeText(label, textToShow);
            UITools.SetActive(tapToContinue, true);
        }
        else if (timeShown > minTimeShown)
            Hide();
    }

    public IEnumerator DoWaitTillNotActive()
    {
        while (isActive)
            yield return null;
    }

    public Routine RealTimeWaitForSeconds(float seconds) => StartRoutine(WaitUnscaled(seconds));

    /// <summary>
    /// Counts whole frames, so a positive wait lasts at least one: at 60 frames a second the 0.01 s
    /// letter pause takes about 0.017 s. Zero returns at once.
    /// </summary>
    static IEnumerator WaitUnscaled(float seconds)
    {
        var counted = 0f;
        while (counted < seconds)
        {
            yield return null;
            counted += Time.unscaledDelta;
        }
    }

    IEnumerator Type(string message)
    {
        UITools.ChangeText(label, "");
        yield return WaitUnscaled(startPause);
        var shown = new StringBuilder();
        for (var i = 0; i < message.Length;)
        {
            // A colour code is appended whole, so the label doesn't show half of it while typing;
            // "[ff0000]" takes one step and ends in ']', which adds no extra pause.
            var length = TokenLength(message, i);
            shown.Append(message, i, length);
            UITools.ChangeText(label, shown.ToString());
            var last = message[i + length - 1];
            i += length;
            yield return WaitUnscaled(letterPause);
            if (last is '.' or '!' or '?')
                yield return WaitUnscaled(sentencePause);
            else if (last == ',')
                yield return WaitUnscaled(commaPause);
        }
        // Null here makes the next tap hide the box instead of finishing the text again.
        readTextCoroutine = null;
        UITools.ChangeText(label, textToShow);
        UITools.SetActive(tapToContinue, true);
    }

    /// <summary>One character, or a whole colour code of the text mark-up: "[-]" or "[" six hexadecimal digits "]".</summary>
    static int TokenLength(string s, int i)
    {
        if (s[i] != '[')
            return 1;
        // CompareOrdinal accepts a string that ends early, so a lone '[' at the end compares
        // unequal and doesn't throw.
        if (string.CompareOrdinal(s, i, "[-]", 0, 3) == 0)
            return 3;
        // The closing bracket sits 7 past the opening one; the bound check keeps a cut-off code
        // from reading past the end.
        if (i + 7 < s.Length && s[i + 7] == ']')
        {
            for (var k = 1; k <= 6; k++)
                if (!Uri.IsHexDigit(s[i + k]))
                    return 1;
            return 8;
        }
        return 1;
    }
}
