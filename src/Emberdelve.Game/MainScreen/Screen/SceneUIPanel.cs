namespace Emberdelve.Game.Screens;

/// <summary>Marks the box that holds it as shown only in town, or only in fights.</summary>
public sealed class SceneUIPanel(SceneUIType myType) : Component
{
    public SceneUIType GetSceneUIType() => myType;

    public void SetEnables(bool shown) => Node.Visible = shown;
}
