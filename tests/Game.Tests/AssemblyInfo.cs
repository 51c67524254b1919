// Each test's battle or screen runs in a world of its own (singletons, bus, status, profile and its log
// sinks included), so the classes run side by side. A class that changes something of the whole
// process (an environment variable) joins the serial collection of its own kind. xunit.runner.json
// keeps them to one thread per two cores, which leaves room for the window tests' games beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
