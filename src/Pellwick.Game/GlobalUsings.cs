global using System.Numerics;
global using Pellwick.Platform;
