/*
 * Finds the root folder, then runs the bake steps in array order, each writing under assets, and
 * prints the time each took. Arguments only filter the list; they do not change the order.
 */
using VornCannon.Bake;

// Writes every generated model, picture and sound into assets/. Run from anywhere:
//   dotnet run --project tools/bake [-- step...]
var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../.."));
// If the solution file is not in the computed folder, the current directory serves as root, so the
// run must then start there.
if (!File.Exists(Path.Combine(root, "VornCannon.slnx")))
{
    root = Directory.GetCurrentDirectory();
}
var assets = Path.Combine(root, "assets");

IBakeStep[] steps =
[
    new VornCannon.Bake.Pictures.UiKitStep(),
    new VornCannon.Bake.Pictures.IconStep(),
    new VornCannon.Bake.Pictures.SplashStep(),
    new VornCannon.Bake.Pictures.EffectSprites(),
    new VornCannon.Bake.Sounds.SoundStep(),
    new VornCannon.Bake.Pictures.ContactSheetStep(),
    new VornCannon.Bake.Models.CannonModel(),
    new VornCannon.Bake.Models.Bullets(),
    new VornCannon.Bake.Models.FloorModels(),
    new VornCannon.Bake.Models.PropModels(),
    new VornCannon.Bake.Models.Figures.FigureModels(),
    new VornCannon.Bake.Models.Preview.ContactSheets(),
    new VornCannon.Bake.Models.Preview.FloorSheets(),
    new VornCannon.Bake.Models.Preview.SkinPictures(),
];

// No arguments means all steps run. Case is ignored and repeats collapse, so "SPLASH ui" runs ui
// first, then splash; a name that matches no step selects nothing.
var only = args.ToHashSet(StringComparer.OrdinalIgnoreCase);
foreach (var step in steps)
{
    if (only.Count > 0 && !only.Contains(step.Name))
    {
        continue;
    }
    var watch = System.Diagnostics.Stopwatch.StartNew();
    step.Bake(assets);
    Console.WriteLine($"{step.Name,-12} {watch.ElapsedMilliseconds,6} ms");
}
