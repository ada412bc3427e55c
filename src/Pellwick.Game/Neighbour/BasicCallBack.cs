namespace Pellwick.Game;

/// <summary>Parameterless multicast callback through which the neighbour AI raises its events.</summary>
public delegate void BasicCallBack();
