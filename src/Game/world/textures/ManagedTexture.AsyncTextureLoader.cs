using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

public sealed partial class ManagedTexture
{
    /// <summary>Loads textures in the background, in the order in which they were asked for.</summary>
    [Singleton]
    public sealed class AsyncTextureLoader : SceneBehaviour
    {
        /// <summary>Each texture that arrives costs its frame a few milliseconds, so in flight they come one at a time.</summary>
        public int requestsAtOnce = 1;

        readonly List<ManagedTexture> mQueue = [];
        readonly Queue<Loading> mUnderWay = [];

        public static AsyncTextureLoader SharedInstance => Singleton<AsyncTextureLoader>.INSTANCE;

        public void Enqueue(ManagedTexture _managedTexture)
        {
            mQueue.Add(_managedTexture);
            _managedTexture.mIsEnqueued = true;
        }

        /// <summary>A load that is under way runs to its end, and its result is dropped.</summary>
        public void Dequeue(ManagedTexture _managedTexture)
        {
            if (mQueue.Remove(_managedTexture))
                _managedTexture.mIsEnqueued = false;
            foreach (var loading in mUnderWay)
                loading.mKillCurrentTexture |= loading.mCurrentTexture == _managedTexture;
        }

        protected override void OnFrame()
        {
            Purge();
            while (mUnderWay.TryPeek(out var oldest) && oldest.mCurrentRequest.IsDone)
                mUnderWay.Dequeue().Finish();

            while (mUnderWay.Count < requestsAtOnce && mQueue is [var next, ..])
            {
                mQueue.RemoveAt(0);
                // The view has moved on since it was asked for; a later pass asks again if it comes back.
                if (next.IsWanted)
                    mUnderWay.Enqueue(new Loading(next));
                else
                    next.mIsEnqueued = false;
            }
        }

        sealed class Loading(ManagedTexture texture)
        {
            public readonly ManagedTexture mCurrentTexture = texture;
            public readonly Operation<ImageTexture> mCurrentRequest = Operation.Run(texture.ReadAsset);
            public bool mKillCurrentTexture;

            public void Finish()
            {
                mCurrentTexture.mIsEnqueued = false;
                if (!mKillCurrentTexture)
                    mCurrentTexture.Receive(() => mCurrentRequest.Result);
                else if (mCurrentRequest.Error is null)
                    mCurrentRequest.Result.Destroy();
            }
        }
    }
}
