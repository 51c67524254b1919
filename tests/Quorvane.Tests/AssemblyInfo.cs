// Each test's world keeps its own singletons and log sinks, so the classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
