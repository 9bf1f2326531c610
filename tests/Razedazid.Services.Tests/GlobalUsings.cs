global using Map = System.Collections.Generic.OrderedDictionary<string, object?>;
