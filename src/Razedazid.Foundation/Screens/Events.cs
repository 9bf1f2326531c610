namespace Razedazid.Foundation;

public sealed class Vec2IntEvent : SceneEvent<(int X, int Y)>;

public sealed class IntEvent : SceneEvent<int>;

public sealed class BoolEvent : SceneEvent<bool>;
