namespace VornCannon.Bake;

/// <summary>One generator: writes its files below the assets folder.</summary>
public interface IBakeStep
{
    /// <summary>Short name, used to bake only some steps: `dotnet run --project tools/bake -- sounds`.</summary>
    string Name { get; }

    /// <summary>Writes this step's files below <paramref name="assets"/>, replacing older ones.</summary>
    void Bake(string assets);
}
