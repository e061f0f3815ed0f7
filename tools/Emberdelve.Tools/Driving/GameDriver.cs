namespace Emberdelve.Tools;

public sealed partial class GameDriver;
