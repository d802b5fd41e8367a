using Microsoft.Extensions.Hosting;

namespace Tarnvale.Service;

/// <summary>The lifetime of a service run inside another program: it listens for no signal, the program stops it.</summary>
sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
