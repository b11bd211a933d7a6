using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

public sealed partial class ManagedTexture
{
    /// <summary>Loads textures in the background, one at a time, in the order in which they were asked for.</summary>
    [Singleton]
    public sealed class AsyncTextureLoader : SceneBehaviour
    {
        readonly List<ManagedTexture> mQueue = [];
        Operation<ImageTexture>? mCurrentRequest;
        ManagedTexture? mCurrentTexture;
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
                mKillCurrentTexture = true;
                return;
            }
            mQueue.Remove(_managedTexture);
            _managedTexture.mIsEnqueued = false;
        }

        protected override void OnFrame()
        {
            Purge();
            if (mCurrentRequest is { IsDone: true } request)
                Finish(mCurrentTexture!, request);
            if (mCurrentRequest is not null || mQueue.Count == 0)
                return;

            mCurrentTexture = mQueue[0];
            mQueue.RemoveAt(0);
            mCurrentRequest = Operation.Run(mCurrentTexture.ReadAsset);
        }

        void Finish(ManagedTexture texture, Operation<ImageTexture> request)
        {
            bool wanted = !mKillCurrentTexture;
            (mCurrentRequest, mCurrentTexture, mKillCurrentTexture) = (null, null, false);
            texture.mIsEnqueued = false;
            if (wanted)
                texture.Receive(() => request.Result);
        }
    }
}
