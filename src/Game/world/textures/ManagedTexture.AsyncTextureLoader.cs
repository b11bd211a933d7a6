/*
 * Feeds queued textures to a background read and hands each result to its ManagedTexture on a
 * later frame. Enqueue appends and sets mIsEnqueued, which Load checks so as not to ask twice.
 * OnFrame polls the one running operation; once it is done, Finish delivers or drops the result,
 * and the next read starts in that same frame.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

public sealed partial class ManagedTexture
{
    /// <summary>Loads textures in the background, one at a time, in the order in which they were asked for.</summary>
    [Singleton]
    public sealed class AsyncTextureLoader : SceneBehaviour
    {
        Operation<ImageTexture>? mCurrentRequest;
        ManagedTexture? mCurrentTexture;
        float mCurrentTime;
        readonly List<ManagedTexture> mQueue = [];
        int mFrame;
        bool mKillCurrentTexture;

        public static AsyncTextureLoader SharedInstance => Singleton<AsyncTextureLoader>.INSTANCE;

        public void Enqueue(ManagedTexture _managedTexture)
        {
            mQueue.Add(_managedTexture);
            _managedTexture.mIsEnqueued = true;
        }

        /// <summary>A load that is under way runs to its end, and its result is dropped.</summary>
        public void Dequeue(ManagedTexture _managedTexture)
        {
            if (_managedTexture == mCurrentTexture)
            {
                // The running texture has already left mQueue, so it can only be marked. Its
                // mIsEnqueued stays true until Finish, which keeps Load from queueing it again
                // meanwhile.
                mKillCurrentTexture = true;
                return;
            }
            mQueue.Remove(_managedTexture);
            _managedTexture.mIsEnqueued = false;
        }

        protected override void OnFrame()
        {
            mFrame++;
            if (mCurrentRequest is { } request && mCurrentTexture is { } texture)
            {
                if (!request.IsDone)
                    return;
                Finish(request, texture);
            }
            if (mQueue is [var next, ..])
            {
                mQueue.RemoveAt(0);
                (mCurrentTexture, mCurrentRequest, mCurrentTime) = (next, Operation.Run(next.ReadAsset), Clock.RealTime);
            }
        }

        void Finish(Operation<ImageTexture> request, ManagedTexture texture)
        {
            texture.mIsEnqueued = false;
            // The result goes to Receive as a delegate, so that it is read inside the try block
            // there. A dropped load is destroyed only when Error is null, as a failed one has no
            // texture to free.
            if (!mKillCurrentTexture)
                texture.Receive(() => request.Result, atFront: true);
            else if (request.Error is null)
                request.Result.Destroy();
            (mCurrentRequest, mCurrentTexture, mKillCurrentTexture) = (null, null, false);
        }
    }
}
