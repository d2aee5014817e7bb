namespace Corvelle.Engine.Graphics;

/// <summary>
/// Sends one large picture that is decoded again band by band to the graphics card a few bands at a time, looking it through
/// for <see cref="Texture.Survey"/> on the way, so that one decoding does both and no frame does all of it. A thread of its
/// own decodes the next band while the frame goes on; the card is only spoken to on the thread that asks for the bands.
/// </summary>
internal sealed class PictureSending : IDisposable
{
    private const int BandPixels = 1 << 18;

    private readonly Texture texture;
    private readonly IGraphicsDevice device;
    private readonly Pixel[] band;
    private readonly Texture.BandSurvey? survey;
    private readonly SemaphoreSlim decoded = new(0);
    private readonly SemaphoreSlim taken = new(0);
    private BandSender? send;
    private Thread? decoder;
    private (int First, int Rows) ready;
    private bool finished, damaged;
    private volatile bool stopped;

    public PictureSending(Texture texture, IGraphicsDevice device)
    {
        (this.texture, this.device) = (texture, device);
        band = new Pixel[Math.Max(texture.Width, BandPixels / texture.Width * texture.Width)];
        if (texture.AwaitsSurvey)
            survey = new Texture.BandSurvey(texture.Width);
    }

    public Texture Texture => texture;

    /// <summary>How many bands have been decoded and sent so far.</summary>
    public int BandsTaken { get; private set; }

    /// <summary>Whether every band has been sent, or there was nothing to send.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Takes up to <paramref name="most"/> bands, each decoded, looked through and sent; true once all of them are.</summary>
    public bool Advance(int most)
    {
        if (IsDone)
            return true;

        if (decoder is null && !Begin())
            return IsDone = true;

        for (int taken = 0; taken < most && !IsDone; taken++)
        {
            decoded.Wait();
            if (finished)
            {
                End();
                break;
            }

            survey?.Add(band, ready.First, ready.Rows);
            send?.Invoke(band, ready.First, ready.Rows);
            BandsTaken++;
            this.taken.Release();
        }

        return IsDone;
    }

    /// <summary>Makes the card's copy and starts the decoding; false when nothing needs sending or looking through.</summary>
    private bool Begin()
    {
        if (!texture.StreamsBands || texture.Unreadable)
            return false;

        send = texture.IsOnCard && texture.ChangedRows.End == 0 ? null : device.SendInBands(texture);
        if (send is null && survey is null)
            return false;

        decoder = new Thread(Decode) { IsBackground = true, Name = "Picture bands" };
        decoder.Start();
        return true;
    }

    private void Decode()
    {
        try
        {
            texture.ForEachBand(band, (first, rows) =>
            {
                ready = (first, rows);
                decoded.Release();
                taken.Wait();
                if (stopped)
                    throw new OperationCanceledException();
            });
        }
        catch (InvalidDataException)
        {
            damaged = true;
        }
        catch (OperationCanceledException)
        {
        }

        finished = true;
        decoded.Release();
    }

    private void End()
    {
        IsDone = true;
        if (damaged)
            texture.MakeUnreadable();
        else
            survey?.Keep(texture);
    }

    /// <summary>Stops a sending that is under way: the picture is then sent whole when it is first drawn.</summary>
    public void Dispose()
    {
        if (decoder is not null && !IsDone)
        {
            stopped = true;
            taken.Release();
            decoder.Join();
            if (send is not null)
                texture.ChangedRows = (0, texture.Height);
            IsDone = true;
        }

        decoded.Dispose();
        taken.Dispose();
    }
}
