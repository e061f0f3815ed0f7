namespace Emberdelve.Game.Rules;

/// <summary>A report of something that honest play does not lead to. Only the makers read these.</summary>
public sealed record ScamInfo(ServerType serverType, string NickName, string reason, DateTime checkTime);
