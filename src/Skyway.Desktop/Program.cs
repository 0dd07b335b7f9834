// Passes the arguments to the launcher and returns its exit code.
return Skyway.Desktop.Launch.Launcher.Run(args);
