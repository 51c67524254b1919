// Whole battles run on the game's statics, so by default every class joins one collection and they take
// turns. The crash test spends its time waiting on child processes and names a collection of its own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
