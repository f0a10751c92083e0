using System.Text;
using Microsoft.AspNetCore.Http;
using Vantorel.Server.Http;

namespace Vantorel.Server.Tests;

/// <summary>How a form's texts are read, and which forms are refused before any path looks at them.</summary>
public class FormTests
{
    [Theory]
    [InlineData("n=a%4", "a%4")] // a percent sign short of two digits stands for itself
    [InlineData("n=%4", "%4")]
    [InlineData("n=%e2%82%ac%4a%4A%6f", "€JJo")] // either case of hex digits
    [InlineData("n=%Fa%fA%2", null)] // not UTF-8
    [InlineData("n=%gg+%", "%gg %")]
    [InlineData("&&n=1&&n=2", "1")]
    [InlineData("n", "")]
    public async Task A_field_reads_as_its_escapes_spell_it(string body, string? expected)
    {
        if (expected is null)
            Assert.Equal(400, (await Assert.ThrowsAsync<Refusal>(() => ReadAsync(body))).Status);
        else
            Assert.Equal(expected, (await ReadAsync(body)).TextOrEmpty("n"));
    }

    [Theory]
    [InlineData(32, true)]
    [InlineData(33, false)]
    public async Task A_form_holds_so_many_fields(int fields, bool read)
    {
        // Empty fields between the separators count for nothing.
        var text = "&&" + string.Join("&&", Enumerable.Range(0, fields).Select(field => $"f{field}=1"));
        var parts = new MultipartFormDataContent();
        for (var field = 0; field < fields; field++)
            parts.Add(new StringContent("1"), $"f{field}");

        foreach (var body in new HttpContent[] { Urlencoded(text), parts })
        {
            var reading = ReadAsync(body);
            if (read)
                Assert.Equal("1", (await reading).Text($"f{fields - 1}"));
            else
                Refused(400, await Assert.ThrowsAsync<Refusal>(() => reading));
        }
    }

    [Theory]
    [InlineData(256, true)]
    [InlineData(257, false)]
    public async Task A_text_holds_up_to_256_characters_unless_its_path_says_fewer(int length, bool read)
    {
        var text = new string('n', length);
        var form = await ReadAsync($"n={text}");

        if (read)
            Assert.Equal(text, form.Text("n"));
        else
            Refused(413, Assert.Throws<Refusal>(() => form.Text("n")));
        Refused(413, Assert.Throws<Refusal>(() => form.Text("n", maxLength: length - 1)));
    }

    [Fact]
    public async Task A_file_holds_up_to_its_bound()
    {
        var upload = new MultipartFormDataContent { { new ByteArrayContent(new byte[10]), "data", "UserData" } };
        var form = await ReadAsync(upload);

        Assert.Equal(10, form.File("data", maxBytes: 10).Length);
        Assert.Equal(413, Assert.Throws<Refusal>(() => form.File("data", maxBytes: 9)).Status);
    }

    [Theory]
    [InlineData("text/plain", 0, true)] // no body, whatever its type says
    [InlineData(null, 0, true)]
    [InlineData(null, 5, false)]
    [InlineData("text/plain", 5, false)]
    public async Task A_body_that_is_not_a_form_is_refused_and_none_is_an_empty_form(
        string? type,
        int length,
        bool read
    )
    {
        var context = new DefaultHttpContext();
        context.Request.ContentType = type;
        context.Request.ContentLength = length;
        context.Request.Body = new MemoryStream(Encoding.ASCII.GetBytes(new string('n', length)));

        var reading = Form.ReadAsync(context.Request);
        if (read)
            Assert.Equal("", (await reading).Optional("n"));
        else
            Refused(400, await Assert.ThrowsAsync<Refusal>(() => reading));
    }

    /// <summary>Every refusal says why.</summary>
    private static void Refused(int status, Refusal refusal)
    {
        Assert.Equal(status, refusal.Status);
        Assert.NotEmpty(refusal.Message);
    }

    private static Task<Form> ReadAsync(string body) => ReadAsync(Urlencoded(body));

    private static StringContent Urlencoded(string body) =>
        new(body, Encoding.ASCII, "application/x-www-form-urlencoded");

    private static async Task<Form> ReadAsync(HttpContent body)
    {
        var context = new DefaultHttpContext();
        var bytes = await body.ReadAsByteArrayAsync();
        context.Request.ContentType = body.Headers.ContentType!.ToString();
        context.Request.ContentLength = bytes.Length;
        context.Request.Body = new MemoryStream(bytes);
        return await Form.ReadAsync(context.Request);
    }
}
