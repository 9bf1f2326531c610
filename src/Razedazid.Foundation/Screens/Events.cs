namespace Razedazid.Foundation;

public sealed class Vec2IntEvent : SceneEvent<Vector2Int>;

public sealed class IntEvent : SceneEvent<int>;

public sealed class BoolEvent : SceneEvent<bool>;
