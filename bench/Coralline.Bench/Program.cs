using Coralline.Bench;

// Frame cost and allocation of the engine on a busy synthetic scene, then on one ten times its size.
// A first, untimed pass lets the JIT finish optimising the engine's hot paths.
FrameBench.Run(scale: 1);
var small = FrameBench.Run(scale: 1);
var large = FrameBench.Run(scale: 10);
Console.WriteLine($"engine_frame_us: {small.frameMicroseconds:F1}");
Console.WriteLine($"alloc_bytes_per_frame: {small.bytesPerFrame:F1}");
Console.WriteLine($"engine_frame_us_10x: {large.frameMicroseconds:F1}");
Console.WriteLine($"alloc_bytes_per_frame_10x: {large.bytesPerFrame:F1}");
if (args.Contains("--detail"))
{
    Console.Error.WriteLine($"contacts: {small.contactEvents} events over the run (1x), {large.contactEvents} (10x); ratio {large.frameMicroseconds / small.frameMicroseconds:F2}");
}
