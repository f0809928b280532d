using System.Globalization;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Engine.Tests;

/// <summary>Key and pointer events that arrive faster than frames are seen in their order, each press as one down and one up.</summary>
public sealed class InputOrderTests : IDisposable
{
    public InputOrderTests() => Input.Reset();

    public void Dispose() => Input.Reset();

    // Each frame's events: "d"/"u" press and release Escape; "D3"/"U3" press and release the left button at x = 3; "M3" moves there.
    // Each frame's reading: the key's then the button's state ("v" went down, "h" held, "^" came up), and the pointer's x.
    [Theory]
    [InlineData("d u|||", "vh ;@0|^ ;@0| ;@0| ;@0")]
    [InlineData("d u d u|||||", "vh ;@0|^ ;@0|vh ;@0|^ ;@0| ;@0| ;@0")]
    [InlineData("d u|d u|||", "vh ;@0|^ ;@0|vh ;@0|^ ;@0| ;@0")]
    [InlineData("d u|d u|d u|||", "vh ;@0|^ ;@0|vh ;@0|^ ;@0|vh ;@0|^ ;@0")]
    [InlineData("d|d||u|", "vh ;@0|h ;@0|h ;@0|^ ;@0| ;@0")]
    [InlineData("d d|u|", "vh ;@0|^ ;@0| ;@0")]
    [InlineData("D1 U1 M5||", " ;vh@1| ;^@5| ;@5")]
    [InlineData("D1 U1|D2 U2|||", " ;vh@1| ;^@1| ;vh@2| ;^@2| ;@2")]
    [InlineData("D1 U1 D2 U2 M7||||", " ;vh@1| ;^@1| ;vh@2| ;^@7| ;@7")]
    [InlineData("D1 U1 d u||", "vh ;vh@1|^ ;^@1| ;@1")]
    [InlineData("d u D1|U1 d u||", "vh ;vh@1|^ ;^@1|vh ;@1|^ ;@1")]
    [InlineData("d u D1 U1|d u|||", "vh ;vh@1|^ ;^@1|vh ;@1|^ ;@1| ;@1")]
    public void Presses_faster_than_frames_keep_their_order(string frames, string readings)
    {
        var seen = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            foreach (var token in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Push(token);
            Input.BeginFrame();
            seen.Add(Reading());
        }
        Assert.Equal(readings, string.Join('|', seen));
    }

    static void Push(string token)
    {
        var at = token.Length > 1 ? new Vector2(float.Parse(token[1..], CultureInfo.InvariantCulture), 0) : default;
        switch (token[0])
        {
            case 'd': Input.PushKeyDown(Key.Escape); break;
            case 'u': Input.PushKeyUp(Key.Escape); break;
            case 'D': Input.PushPointerDown(0, at); break;
            case 'U': Input.PushPointerUp(0, at); break;
            case 'M': Input.PushPointerMove(at); break;
            default: throw new ArgumentException("unknown event " + token);
        }
    }

    static string Reading()
    {
        static string State(bool down, bool held, bool up) => (down ? "v" : "") + (held ? "h" : "") + (up ? "^" : "");
        var key = State(Input.GetKeyDown(Key.Escape), Input.GetKey(Key.Escape), Input.GetKeyUp(Key.Escape));
        var button = State(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0));
        return string.Create(CultureInfo.InvariantCulture, $"{key} ;{button}@{Input.mousePosition.X}");
    }
}
