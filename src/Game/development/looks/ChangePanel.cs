using Volleyball.Engine;

namespace Volleyball.Game.Development;

/// <summary>Switches from the hair panel to the facial-hair panel; there is no way back.</summary>
public sealed class ChangePanel : Component
{
    public Node? panel1, panel2;

    protected override void Started()
    {
        panel1 = World.FindNode("HairPanel");
        panel2 = World.FindNode("FacialHairPanel");
    }

    public void OnClick()
    {
        panel2?.SetActive(true);
        panel1?.SetActive(false);
    }
}
