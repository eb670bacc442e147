namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// Watches a game frame by frame for moments and pictures each one a set number of frames after it begins, and keeps
/// the frame it began on, so a check can compare the two. Each moment is taken once.
/// </summary>
internal sealed class MomentCamera(GameOnScreen game, string folder)
{
    private readonly List<Moment> _moments = [];

    /// <summary>Where the pictures go: the folder under artifacts/.</summary>
    public string Folder { get; } = Directory.CreateDirectory(Path.Combine(GameOnScreen.Folder, folder)).FullName;

    /// <summary>Pictures <paramref name="name"/> <paramref name="frames"/> frames after <paramref name="begins"/> first holds.</summary>
    public void Watch(string name, Func<bool> begins, int frames) => _moments.Add(new Moment(name, begins, frames));

    public bool Taken(string name) => _moments.Single(m => m.Name == name).Picture is not null;

    /// <summary>The frame a moment began on and its picture.</summary>
    public (SKBitmap Start, SKBitmap Picture) Pair(string name) => _moments.Single(m => m.Name == name) is { Start: { } start, Picture: { } picture }
        ? (start, picture)
        : throw new InvalidOperationException(name + " was not pictured");

    /// <summary>The moments not pictured yet.</summary>
    public IEnumerable<string> Missing => _moments.Where(m => m.Picture is null).Select(m => m.Name);

    /// <summary>Saves a picture of the frame on show under <paramref name="name"/>.</summary>
    public SKBitmap Shot(string name)
    {
        var picture = game.Picture();
        Pictures.Save(picture, Path.Combine(Folder, name + ".png"));
        return picture;
    }

    /// <summary>Called after every frame.</summary>
    public void Look()
    {
        foreach (var moment in _moments.Where(m => m.Picture is null))
        {
            if (moment.Start is null)
            {
                if (moment.Begins())
                {
                    moment.Start = game.Picture();
                    moment.Left = moment.Frames;
                }
                else
                {
                    continue;
                }
            }
            if (moment.Left-- == 0)
            {
                moment.Picture = Shot(moment.Name);
            }
        }
    }

    private sealed record Moment(string Name, Func<bool> Begins, int Frames)
    {
        public SKBitmap? Start { get; set; }

        public SKBitmap? Picture { get; set; }

        public int Left { get; set; }
    }
}
