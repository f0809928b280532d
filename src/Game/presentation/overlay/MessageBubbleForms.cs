/*
 * Runs the bubble's timed forms as coroutines: PopIn for Show, WholeText for Read and Typed for
 * ProcessStatement, beside a plain real-time wait. Each form fills its label, holds it for hideIn
 * unscaled seconds and hides the node. They differ in when they call back: PopIn does so before
 * the hold, WholeText and Typed only after hiding.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

public sealed partial class MessageBubble
{
    /// <summary>Pauses of the typed form, in unscaled seconds; all nothing, so the whole text appears at once.</summary>
    public float letterPause, sentencePause, commaPause, endPause;

    IEnumerator PopIn(string text, OnShown? callback, float hideIn)
    {
        if (label is not null)
        {
            label.text = text;
            // Starts at double height and settles to normal size while the wait below covers the
            // tween.
            label.node.localScale = new Vector3(1f, 2f, 1f);
            Tween.Scale(label.node, Vector3.One, popInSeconds);
        }
        yield return new WaitUnscaled(popInSeconds);
        callback?.Invoke();
        // With hideIn at zero or less the bubble closes right after the callback.
        if (hideIn > 0f)
            yield return new WaitUnscaled(hideIn);
        Hide();
    }

    IEnumerator WholeText(string text, OnShown? callback, float hideIn)
    {
        if (label2 is not null)
        {
            label2.text = text;
            label2.alpha = 0.5f;
        }
        if (label2Container is not null)
            label2Container.localScale = new Vector3(scaleStart, scaleStart, 1f);
        var elapsed = 0f;
        while (elapsed < wholeTextSeconds)
        {
            // Halfway, at 0.1 s, f is 0.5: the default scales give 1.25 and the alpha is 0.75.
            var f = Mathf.Clamp01(elapsed / wholeTextSeconds);
            var sc = scaleStart + (scaleEnd - scaleStart) * f;
            if (label2Container is not null)
                label2Container.localScale = new Vector3(sc, sc, 1f);
            if (label2 is not null)
                label2.alpha = 0.5f + 0.5f * f;
            yield return null;
            elapsed += Time.unscaledDelta;
        }
        // The loop ends without a pass at f = 1, so the end values are set here.
        if (label2 is not null)
            label2.alpha = 1f;
        if (label2Container is not null)
            label2Container.localScale = new Vector3(scaleEnd, scaleEnd, 1f);
        yield return new WaitUnscaled(hideIn);
        Hide();
        if (callback is not null)
        {
            Log.Info("Callback");
            callback();
        }
    }

    IEnumerator Typed(string statement, OnShown? callback, float hideIn)
    {
        foreach (var c in statement)
        {
            if (label2 is not null)
                label2.text += c;
            if (letterPause > 0f)
                yield return new WaitUnscaled(letterPause);
            // Comes on top of the letter pause: with letterPause 0.05 and commaPause 0.2, a comma
            // holds the text for 0.25 s.
            var extra = c is '.' or '!' or '?' ? sentencePause : c == ',' ? commaPause : 0f;
            if (extra > 0f)
                yield return new WaitUnscaled(extra);
        }
        if (endPause > 0f)
            yield return new WaitUnscaled(endPause);
        yield return new WaitUnscaled(hideIn);
        Hide();
        if (callback is not null)
        {
            Log.Info("Callback");
            callback();
        }
    }

    IEnumerator RealTimeWait(float seconds)
    {
        var waited = 0f;
        // Ends on the first frame that reaches the sum, so it may overrun by part of a frame; zero
        // or less ends at once.
        while (waited < seconds)
        {
            yield return null;
            waited += Time.unscaledDelta;
        }
    }
}
