namespace Yashiki.Engine.Storage;

/// <summary>
/// The persistent key-value store of ints, floats and strings. Set and Delete change memory at
/// once; Flush makes every change since the last flush durable in one transaction.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void Flush();
}
