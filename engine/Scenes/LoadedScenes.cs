using System.Collections;

namespace Engine.Scenes;

/// <summary>
/// The loaded scenes, the active one first, then the persistent one: a value whose <c>foreach</c>
/// allocates nothing, since the runtime walks it several times in every frame.
/// </summary>
public readonly struct LoadedScenes(Scene active, Scene persistent) : IReadOnlyList<Scene>
{
    public int Count => 2;

    public Scene this[int index] => index switch
    {
        0 => active,
        1 => persistent,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "There are two loaded scenes."),
    };

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Scene> IEnumerable<Scene>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(LoadedScenes scenes) : IEnumerator<Scene>
    {
        private int index = -1;

        public readonly Scene Current => scenes[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < 2;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
