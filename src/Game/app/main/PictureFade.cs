using QV.UI;

/// <summary>
/// The opacity of the whole picture, 0 black and 1 normal, and the one fade that moves it. A fade started overtakes the one
/// before it, which stops where it stands. A fade towards black is held by a keeper, the one that will bring the picture
/// back: once the keeper lets go, is gone or has been overtaken by nothing, the picture comes back by itself, so it is dark
/// only while a transition that will end that way is under way.
/// </summary>
/// <remarks>The fades run on the main component, which lasts as long as the scene, so none of them is cut off.</remarks>
public sealed class PictureFade(ApplicationMain host)
{
    const float kReturnSeconds = 0.5f;

    QVAnimation? mFade;
    PictureHold? mHold;

    public float opacity { get; private set; }

    /// <summary>A fade is under way.</summary>
    public bool fading => mFade is { Task.IsCompleted: false };

    /// <summary>The hold that keeps the picture from coming back, if any.</summary>
    public PictureHold? hold => mHold;

    /// <summary>The keeper takes the picture over, black at once.</summary>
    public PictureHold Black(object keeper)
    {
        Overtake();
        opacity = 0;
        return mHold = new PictureHold(this, keeper);
    }

    /// <summary>Fades towards black for a keeper that will bring the picture back.</summary>
    public PictureHold FadeOut(
        object keeper, float seconds, Func<float, float>? curve = null, Func<float>? clock = null, float delay = 0)
    {
        var hold = new PictureHold(this, keeper);
        mFade = Start(0, seconds, curve, clock, delay);
        mHold = hold;
        hold.fade = mFade;
        return hold;
    }

    /// <summary>
    /// Brings the picture back, unless it is held by another than <paramref name="by"/>; no one, to bring it back only when
    /// nobody holds it.
    /// </summary>
    /// <returns>The fade, or none when another holds the picture.</returns>
    public QVAnimation? FadeIn(
        PictureHold? by, float seconds, Func<float, float>? curve = null, Func<float>? clock = null, float delay = 0)
    {
        if (mHold is not null && mHold != by)
            return null;
        mHold = null;
        return mFade = Start(1, seconds, curve, clock, delay);
    }

    /// <summary>Every frame: a picture that nobody will bring back comes back now.</summary>
    public void Watch()
    {
        if (mHold is { } held)
        {
            if (!IsAround(held.keeper))
                FadeIn(held, kReturnSeconds, QVAnimation.CURVE_LINEAR);
        }
        else if (opacity < 1 && (mFade is null || mFade.Task.IsCompleted))
        {
            FadeIn(null, kReturnSeconds, QVAnimation.CURVE_LINEAR);
        }
    }

    /// <summary>Components keep the picture while they are active, planet views while they are the current one.</summary>
    static bool IsAround(object keeper) => keeper switch
    {
        SceneBehaviour component => component.IsAlive && component.IsActiveAndEnabled,
        ApplicationMain.IState view => ApplicationMain.INSTANCE.state == view,
        _ => true,
    };

    QVAnimation Start(float target, float seconds, Func<float, float>? curve, Func<float>? clock, float delay)
    {
        Overtake();
        return QVAnimation.Start(
            host, () => opacity, (start, t) => opacity = t >= 1 ? target : start + (target - start) * t, seconds, curve, clock,
            delay);
    }

    /// <summary>The fade that runs stops where it stands, and whoever waits for it goes on.</summary>
    void Overtake()
    {
        mFade?.Cancel(_setValueToEndValue: false, _callCompletionHandler: false);
        mFade = null;
    }

    /// <summary>One fade towards black, and whoever is to bring the picture back from it.</summary>
    public sealed class PictureHold
    {
        readonly PictureFade mPicture;

        internal PictureHold(PictureFade picture, object keeper) => (mPicture, this.keeper) = (picture, keeper);

        public object keeper { get; private set; }

        internal QVAnimation? fade;

        /// <summary>Completes when the fade has reached black or has been overtaken.</summary>
        public Task faded => fade?.Task ?? Task.CompletedTask;

        /// <summary>No later fade has overtaken this one, and nobody has brought the picture back from it.</summary>
        public bool holds => mPicture.mHold == this;

        /// <summary>Another will bring the picture back, unless the hold has been overtaken meanwhile.</summary>
        public void PassTo(object next)
        {
            if (holds)
                keeper = next;
        }

        /// <summary>Brings the picture back, unless a later fade has taken it over.</summary>
        public QVAnimation? BringBack(float seconds = kReturnSeconds, Func<float, float>? curve = null) =>
            holds ? mPicture.FadeIn(this, seconds, curve ?? QVAnimation.CURVE_LINEAR) : null;
    }
}
