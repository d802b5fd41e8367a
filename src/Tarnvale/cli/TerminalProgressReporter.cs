using Spectre.Console;

namespace Tarnvale.Cli;

/// <summary>
/// A progress bar on the terminal (Spectre.Console), drawn on a thread of its own so the command's thread (the
/// window's, for the gallery) never waits for it. The bar stays on screen, full, once the work is done.
/// </summary>
public sealed class TerminalProgressReporter : IProgressReporter
{
    readonly string title;
    readonly ManualResetEventSlim finished = new(false);
    // Reports may come from worker threads at once.
    readonly Lock reporting = new();
    readonly Task drawing;
    readonly ProgressTask? task;
    string shownStep = "";

    public TerminalProgressReporter(string title, IAnsiConsole? console = null)
    {
        this.title = title;
        var ready = new TaskCompletionSource<ProgressTask>(TaskCreationOptions.RunContinuationsAsynchronously);
        var progress = (console ?? AnsiConsole.Console).Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn { Alignment = Justify.Left }, new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn());
        drawing = Task.Run(() => progress.Start(context =>
        {
            var bar = context.AddTask(Markup.Escape(title));
            ready.SetResult(bar);
            finished.Wait();
            bar.Value = bar.MaxValue;
        }));
        // A console that cannot draw ends the drawing at once: the bar then stays away and reports go nowhere.
        Task.WaitAny(ready.Task, drawing);
        if (ready.Task.IsCompletedSuccessfully) task = ready.Task.Result;
    }

    public void Report(double done, double total, string step)
    {
        if (task == null) return;
        lock (reporting)
        {
            if (total > 0 && total != task.MaxValue) task.MaxValue = total;
            task.Value = Math.Min(done, task.MaxValue);
            if (step == shownStep) return;
            shownStep = step;
            task.Description = Markup.Escape(step.Length == 0 ? title : $"{title}: {step}");
        }
    }

    public void Dispose()
    {
        finished.Set();
        // A drawing that failed has nothing more to say to the command.
        try { drawing.Wait(); }
        catch (AggregateException) { }
        finished.Dispose();
    }
}
