// Each battle runs in a world of its own, so the classes run side by side; the every-level tables play
// their battles on threads of this process.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
