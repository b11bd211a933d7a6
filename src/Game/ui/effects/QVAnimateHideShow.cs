using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// Shows or hides its own object with a short transition. Without a request it hides the object when it is created.
/// </summary>
public class QVAnimateHideShow : SceneBehaviour
{
    public enum ETransition { ROTATE, FADE, CROSSFADE, SCALE, SLIDE, NONE, SLIDE_REVERSE }

    /// <summary>Mirrors <see cref="ETransition.SLIDE_REVERSE"/> for every widget.</summary>
    public static bool reverseDirection;

    public ETransition effect = ETransition.FADE;
    public float transitionTime = 0.25f;

    /// <summary>What turns, scales and slides; the widget itself when none is given.</summary>
    public Transform? target;
    public Vector3 slideTranslation;
    public bool instantShow, instantHide;

    readonly Dictionary<Graphic, float> mInitialAlphas = [];
    bool mInitialized;
    QVAnimation? mAnimation;
    TaskCompletionSource? mRequest;
    float mTransition;
    bool mShow;
    Vector3 mInitialPosition;

    static QVAnimateHideShow() => Application.Stopped += () => reverseDirection = false;

    /// <summary>The requested state, which the look may not have reached yet.</summary>
    public bool show => mShow;

    Transform targetTransform => target ?? Transform;

    /// <summary>From 0, the start look of the requested state, to 1, its end look.</summary>
    float transition
    {
        get => mTransition;
        set
        {
            mTransition = value;
            float presence = mShow ? value : 1 - value;
            switch (effect)
            {
                case ETransition.ROTATE: rotation = mShow ? MathF.Max(-90, 180 * value - 180) : MathF.Min(90, 180 * value); break;
                case ETransition.FADE: alpha = MathF.Max(0, 2 * presence - 1); break;
                case ETransition.CROSSFADE: alpha = presence; break;
                case ETransition.SCALE: scale = 1.5f - 0.5f * presence; break;
                case ETransition.SLIDE_REVERSE when mShow == reverseDirection: reverseTranslation = presence; break;
                case ETransition.SLIDE or ETransition.SLIDE_REVERSE: translation = presence; break;
            }
        }
    }

    float rotation { set => targetTransform.LocalEulerAngles = Transform.LocalEulerAngles with { X = value }; }

    float scale { set => targetTransform.LocalScale = new(value); }

    float translation { set => targetTransform.LocalPosition = mInitialPosition + slideTranslation * Scalar.Clamp01(1 - value); }

    float reverseTranslation
    {
        set => targetTransform.LocalPosition = mInitialPosition - slideTranslation * Scalar.Clamp01(1 - value);
    }

    float alpha
    {
        set
        {
            foreach ((Graphic graphic, float initial) in mInitialAlphas)
            {
                try
                {
                    graphic.Color = graphic.Color.WithAlpha(initial * value);
                }
                catch (Exception error)
                {
                    Log.Error(Name);
                    Log.Exception(error);
                }
            }
        }
    }

    /// <summary>The task completes when the state is reached, or when a newer request replaces this one.</summary>
    public Task Show(bool _show)
    {
        if (!mInitialized)
        {
            mShow = _show;
            Initialize();
        }
        else if (_show != mShow) Begin(_show);
        else
        {
            // The state asked for again: a hide still fading therefore ends at once.
            Owner.Active = mShow;
            return Task.CompletedTask;
        }
        return mRequest?.Task ?? Task.CompletedTask;
    }

    protected override void OnCreated() => Initialize();

    /// <summary>The tween dies with the object, so a transition that is cut off jumps to its end.</summary>
    protected override void OnDisabled()
    {
        if (mAnimation is null || Owner.IsActiveInScene) return;
        transition = 1;
        EndRequest();
        if (!mShow) Owner.Active = false;
    }

    void Initialize()
    {
        if (mInitialized) return;
        mInitialPosition = targetTransform.LocalPosition;
        Record<Image>();
        Record<RawImage>();
        Record<Text>();
        mInitialized = true;
        Finish();
    }

    void Record<T>() where T : Graphic
    {
        foreach (T graphic in GetAllInChildren<T>(includeInactive: true)) mInitialAlphas[graphic] = graphic.Color.A;
    }

    /// <summary>An interrupted transition turns round where it stands.</summary>
    void Begin(bool shown)
    {
        float start = mAnimation is null ? 0 : 1 - mTransition;
        EndRequest();
        mShow = shown;
        transition = start;

        bool instant = effect == ETransition.NONE || (mShow ? instantShow : instantHide);
        if (!instant) Owner.Active = true;
        if (instant || !Owner.IsActiveInScene)
        {
            Finish();
            return;
        }
        mRequest = new(TaskCreationOptions.RunContinuationsAsynchronously);
        mAnimation = QVAnimation.Start(
            this, () => transition, (from, t) => transition = from + (1 - from) * t, transitionTime, _onComplete: Finish);
    }

    void Finish()
    {
        transition = 1;
        EndRequest();
        Owner.Active = mShow;
    }

    void EndRequest()
    {
        mAnimation?.Cancel(_setValueToEndValue: false, _callCompletionHandler: false);
        mRequest?.SetResult();
        (mAnimation, mRequest) = (null, null);
    }
}
