namespace Emberholt.Game.Core;

/// <summary>Holds the locked queue, apart from the class library's queue of the same name.</summary>
public static class Collections
{
    /// <summary>A first-in first-out queue for passing values between threads: each operation takes one lock.</summary>
    public sealed class ConcurrentQueue<T>
    {
        private readonly Lock queueLock = new();
        private readonly Queue<T> queue = new();

        public int Count
        {
            get
            {
                lock (queueLock)
                {
                    return queue.Count;
                }
            }
        }

        public T Peek()
        {
            lock (queueLock)
            {
                return queue.Peek();
            }
        }

        public void Enqueue(T obj)
        {
            lock (queueLock)
            {
                queue.Enqueue(obj);
            }
        }

        public T Dequeue()
        {
            lock (queueLock)
            {
                return queue.Dequeue();
            }
        }

        public void Clear()
        {
            lock (queueLock)
            {
                queue.Clear();
            }
        }
    }
}
