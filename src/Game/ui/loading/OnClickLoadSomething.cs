using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A button part that loads a scene at once or opens a web address.</summary>
public sealed class OnClickLoadSomething : Component, IPointerClick
{
    /// <summary>What the button opens.</summary>
    public enum ResourceTypeOption : byte { Scene = 0, Web = 1 }

    public ResourceTypeOption ResourceTypeToLoad;
    public string ResourceToLoad = "";

    public void OnClick()
    {
        switch (ResourceTypeToLoad)
        {
            case ResourceTypeOption.Web:
                Application.OpenURL(ResourceToLoad);
                break;
            case ResourceTypeOption.Scene:
                Scenes.Load(ResourceToLoad);
                break;
        }
    }
}
