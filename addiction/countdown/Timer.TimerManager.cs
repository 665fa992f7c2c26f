using Engine.Core;
using Engine.Scenes;

namespace Addiction.Countdown;

public sealed partial class Timer
{
    /// <summary>
    /// Drives every registered timer once per frame: timers added since the last frame join the active
    /// list first, then all active timers update in list order, then the done ones leave.
    /// </summary>
    public sealed class TimerManager : Component
    {
        public const string ObjectName = "TimerManager";

        private readonly List<Timer> timers = new();
        private readonly List<Timer> timersToAdd = new();
        private SceneManager? scenes;

        /// <summary>The active timers, in update order.</summary>
        public IReadOnlyList<Timer> Timers => timers;

        internal void RegisterTimer(Timer timer) => timersToAdd.Add(timer);

        internal void CancelAllTimers()
        {
            foreach (var timer in timers) timer.Cancel();
            timers.Clear();
            timersToAdd.Clear();
        }

        internal void PauseAllTimers()
        {
            foreach (var timer in timers) timer.Pause();
        }

        internal void ResumeAllTimers()
        {
            foreach (var timer in timers) timer.Resume();
        }

        protected override void OnCreate()
        {
            SceneObject.MarkPersistent();
            scenes = Runtime.Current.Scenes;
            scenes.SceneLoaded += OnSceneChanged;
        }

        protected override void OnDestroyed()
        {
            if (scenes != null) scenes.SceneLoaded -= OnSceneChanged;
        }

        protected override void OnUpdate()
        {
            if (timersToAdd.Count > 0)
            {
                timers.AddRange(timersToAdd);
                timersToAdd.Clear();
            }
            foreach (var timer in timers.ToArray()) timer.Update();
            timers.RemoveAll(t => t.isDone);
        }

        // The engine reports a scene change once the old scene is gone; timers bound to its objects go with it.
        private void OnSceneChanged(Scene scene)
        {
            foreach (var timer in timers)
                if (!timer.IsGameObjectAlive) timer.Cancel();
            timers.RemoveAll(t => t.isDone || t.isCancelled);
        }
    }
}
