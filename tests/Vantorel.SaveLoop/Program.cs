using Vantorel.Platform;
using Vantorel.SaveLoop;

// Saves one profile after another over the same file until it is killed, so that a test can end it in mid-write.
var path = args[0];
for (var number = 0; ; number++)
    SafeFile.Write(path, Saves.Numbered(number));
