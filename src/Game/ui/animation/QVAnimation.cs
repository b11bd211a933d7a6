using System.Collections;

namespace QV.UI;

/// <summary>
/// A tween: once a frame it hands the start value and the eased progress to an update function. It runs as a routine of
/// its host, so it dies unfinished, and its task never completes, when the host's object is deactivated.
/// </summary>
public sealed partial class QVAnimation
{
    readonly TaskCompletionSource<object?> mTaskCompletionSource = new();
    readonly Action mCancel;
    bool mStop;
    Action? mOnComplete;

    /// <summary>For code that cancels a whole list of tweens: whether this one should jump to its end.</summary>
    public bool setEndValueOnCancelHint = true;

    QVAnimation(Action cancel, Action? onComplete)
    {
        mCancel = cancel;
        mOnComplete = onComplete;
    }

    /// <summary>Completes one frame after the last update, after the completion handler.</summary>
    public Task Task => mTaskCompletionSource.Task;

    /// <param name="_update">Takes the start value and the progress; progress 1 must give the target from any start.</param>
    public static QVAnimation Start<T>(
        SceneBehaviour _sceneBehaviour, Func<T> _startValue, Action<T, float> _update, float _duration,
        Func<float, float>? _curve = null, Func<float>? _timeBase = null, float _delay = 0, Action? _onComplete = null)
    {
        var animation = new QVAnimation(() => _update(default!, 1), _onComplete);
        if (_sceneBehaviour.Owner.IsActiveInScene)
        {
            _sceneBehaviour.StartRoutine(animation.Animate(
                _startValue, _update, _duration, _curve ?? CURVE_EASE_OUT_SINE, _timeBase ?? TIMEBASE_TIME, _delay));
        }
        else
        {
            _update(_startValue(), 1);
            animation.Complete();
        }
        return animation;
    }

    /// <summary>Stops the tween. Its task completes in the next frame.</summary>
    public void Cancel(bool _setValueToEndValue = true, bool _callCompletionHandler = true, bool _immediately = false)
    {
        mStop = true;
        if (_setValueToEndValue)
            mCancel();
        if (_callCompletionHandler)
            mOnComplete?.Invoke();
        mOnComplete = null;
    }

    IEnumerator Animate<T>(
        Func<T> _getValue, Action<T, float> _updateValue, float _duration, Func<float, float> _curve, Func<float> _timeBase,
        float _delay)
    {
        T start = _getValue();
        float startTime = _timeBase() + _delay;
        _updateValue(start, 0);
        for (float t = 0; t < 1 && !mStop;)
        {
            t = (_timeBase() - startTime) / _duration;
            t = float.IsNaN(t) ? 1 : Math.Clamp(t, 0, 1);
            _updateValue(start, _curve(t));
            yield return null;
        }
        Complete();
    }

    void Complete()
    {
        mOnComplete?.Invoke();
        mTaskCompletionSource.SetResult(null);
    }

    /// <summary>A host for tweens that belong to no component.</summary>
    public sealed class DefaultAnimationRunner : SceneBehaviour;
}
