/*
 * Builds the editor scene: a round editor and a map editor laid over the same area, with a bar of
 * two buttons on top that switches between them. Both exist from the start, and switching changes
 * only visibility, so neither is rebuilt.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

/// <summary>The scene in which the makers edit what the fights spawn, and try maps out.</summary>
public static class StageEditorScene
{
    private const float BarHeight = 90;

    public static void Build(Node root)
    {
        root.AddOnChild(new EditorCamera());
        var world = root.AddChild("Map");
        // Starts hidden, like the map editor's box below, so the scene opens on the round editor.
        world.Hide();
        var (rounds, maps) = (new EditorRoundHandler(), new EditorHandler(world));
        var canvas = root.AddChild(new Canvas());
        canvas.Add(new MyCanvas(canvas));
        canvas.With(
            maps.Box.Fill(new Insets(Top: BarHeight)).Hidden(),
            rounds.Box.Fill(new Insets(Top: BarHeight)),
            Kit.Even(Half("라운드 편집", showsRounds: true), Half("맵 편집", showsRounds: false))
                .High(BarHeight)
                .Dock(Anchor.Top)
        );

        // Sets the three flags together, so the map world shows exactly when the map editor does.
        Button Half(string name, bool showsRounds) =>
            Kit.Button(Caption.Of(name))
                .Compact()
                .Dark()
                .OnClick(() =>
                    (rounds.Visible, maps.Visible, world.Visible) = (showsRounds, !showsRounds, !showsRounds)
                );
    }
}
