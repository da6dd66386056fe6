using System.Text;

namespace Playtime.Desktop.Tests;

/// <summary>A running process's standard output, which a test can wait on line by line.</summary>
internal sealed class LiveOutput
{
    private readonly StringBuilder _text = new();
    private readonly object _gate = new();
    private TaskCompletionSource _changed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Text
    {
        get
        {
            lock (_gate)
                return _text.ToString();
        }
    }

    public async Task<string> ReadAllAsync(StreamReader reader)
    {
        while (await reader.ReadLineAsync() is { } line)
            Append(line + "\n");
        Append("");
        return Text;
    }

    /// <summary>Waits until a line containing <paramref name="fragment"/> has been written; false if the time runs out or the output ends first.</summary>
    public async Task<bool> WaitForAsync(string fragment, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            Task changed;
            lock (_gate)
            {
                if (_text.ToString().Contains(fragment, StringComparison.Ordinal))
                    return true;
                changed = _changed.Task;
            }
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || await Task.WhenAny(changed, Task.Delay(left)) != changed)
                return false;
        }
    }

    private void Append(string text)
    {
        TaskCompletionSource done;
        lock (_gate)
        {
            _text.Append(text);
            done = _changed;
            _changed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        done.TrySetResult();
    }
}
