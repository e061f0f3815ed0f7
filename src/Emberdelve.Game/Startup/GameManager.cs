namespace Emberdelve.Game;

// TODO(Startup): the stored settings, the build type and the targets of the next fight.
public sealed partial class GameManager : Component
{
    public static GameManager Inst { get; private set; } = null!;

    public LanguageType currentLanguageType { get; set; } = LanguageType.ENG;
    public DungeonType dungeonType { get; set; }
    public bool PrintInfoDebug { get; set; }

    protected override void OnWake() => Inst = this;
}
