namespace Pellwick.Platform;

/// <summary>What a tween does when it reaches its end: stop, start over, or run back.</summary>
public enum LoopType { None, Loop, PingPong }
