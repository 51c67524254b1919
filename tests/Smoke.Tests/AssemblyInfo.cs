// Each game runs in its own process on its own virtual display, so the smoke classes run side by side.
