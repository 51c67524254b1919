// Most tests share statics (the log's sinks, the game's singletons and event bus), so by default every
// class joins one collection and they take turns. A class that touches no static names a collection of
// its own (its class name) and runs beside the rest.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
