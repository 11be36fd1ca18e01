using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

/// <summary>
/// Makes the art of ids that scenes ask for after the start-up load (a button in a colourway, say):
/// the host calls <see cref="Pump"/> once a frame on the main thread; new ids are rasterised on the
/// thread pool and published between frames, so a stand-in turns into its picture a frame or two later.
/// </summary>
public sealed class ArtOnDemand(ArtLoadRequest template, SpriteLibrary sprites)
{
    readonly List<string> waiting = [];
    Task<ArtLibrary>? running;

    /// <summary>Pages made since start-up, for the host to keep alive and upload.</summary>
    public List<Texture> Pages { get; } = [];

    public bool IsBusy => running is not null || waiting.Count > 0;

    public void Pump()
    {
        sprites.TakeRequests(waiting);
        if (running is { IsCompleted: true })
        {
            var done = running;
            running = null;
            if (done.IsCompletedSuccessfully)
            {
                Pages.AddRange(done.Result.Pages);
                done.Result.PublishTo(sprites);
            }
        }
        if (running is not null || waiting.Count == 0) return;
        var request = new ArtLoadRequest(template.ArtRoot) { Scale = template.Scale, PageSize = template.PageSize, Padding = template.Padding };
        foreach (var c in template.Colourways.Values) request.AddColourway(c);
        request.ArtIds.AddRange(waiting);
        waiting.Clear();
        running = ArtLoader.LoadAsync(request);
    }
}
