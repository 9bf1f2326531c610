namespace Razedazid.Foundation;

public sealed class StringSceneObjectDic : OrderedDictionary<string, SceneObject>;

public sealed class StringImageDic : OrderedDictionary<string, Image>;

public sealed class StringRawImageDic : OrderedDictionary<string, RawImage>;

public sealed class StringTMPDic : OrderedDictionary<string, Label>;

public sealed class StringButtonDic : OrderedDictionary<string, Button>;

public sealed class StringTexDic : OrderedDictionary<string, Picture>;

public sealed class StringStringDic : OrderedDictionary<string, string>;

public sealed class StringIntDic : OrderedDictionary<string, int>;

public sealed class StringFloatDic : OrderedDictionary<string, float>;

public sealed class StringLongDic : OrderedDictionary<string, long>;

public sealed class IntIntDic : OrderedDictionary<int, int>;
