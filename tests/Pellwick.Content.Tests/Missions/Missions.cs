namespace Pellwick.Content.Tests;

/// <summary>The catalogue's missions as test cases: every written mission runs through each mission test.</summary>
public static class Missions
{
    public static TheoryData<int> Written => [.. MissionCatalogue.Written.Select(m => m.Number)];

    public static TheoryData<int> WithPrankEvents => [.. MissionCatalogue.Written.Where(m => m.PrankEvents.Count > 0).Select(m => m.Number)];

    public static TheoryData<int> WithCarelessWalkthrough => [.. MissionCatalogue.Written.Where(m => m.Careless != null).Select(m => m.Number)];
}
