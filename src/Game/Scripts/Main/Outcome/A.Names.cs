namespace DashDerby.Game;

public static partial class A
{
    // The racer name table: 200 entries in a fixed order; two of them occur twice.
    public static readonly IReadOnlyList<string> Names = new List<string>
    {
        "Liam", "Noah", "Oliver", "Elijah", "James", "William", "Henry", "Lucas", "Mason", "Ethan",
        "Logan", "Jacob", "Jack", "Aiden", "Owen", "Samuel", "Ryan", "Nathan", "Caleb", "Isaac",
        "Leo", "Julian", "Adam", "Dylan", "Miles", "Evan", "Hugo", "Felix", "Oscar", "Max",
        "Emma", "Olivia", "Ava", "Sophia", "Mia", "Amelia", "Harper", "Ella", "Grace", "Chloe",
        "Lily", "Zoe", "Nora", "Hannah", "Layla", "Ruby", "Alice", "Clara", "Iris", "Maya",
        "Smith", "Johnson", "Brown", "Taylor", "Miller", "Wilson", "Moore", "Clark", "Lewis", "Walker",
        "Hall", "Allen", "Young", "King", "Wright", "Scott", "Green", "Baker", "Adams", "Nelson",
        "Hill", "Campbell", "Mitchell", "Carter", "Roberts", "Turner", "Phillips", "Parker", "Evans", "Edwards",
        "Collins", "Stewart", "Morris", "Murphy", "Cook", "Rogers", "Morgan", "Cooper", "Peterson", "Reed",
        "Bailey", "Bell", "Kelly", "Howard", "Ward", "Cox", "Brooks", "Gray", "Watson", "Hughes",
        "Price", "Bennett", "Wood", "Barnes", "Ross", "Powell", "Long", "Foster", "Sanders", "Perry",
        "Nina", "Tara", "Vera", "Elsa", "Lena", "Rosa", "Anna", "Eva", "Mila", "Sara",
        "Ben", "Tom", "Sam", "Dan", "Joe", "Tim", "Rob", "Ian", "Ray", "Lee",
        "Marco", "Diego", "Pablo", "Luca", "Mateo", "Enzo", "Kai", "Theo", "Arlo", "Ezra",
        "Ivy", "Luna", "Stella", "Hazel", "Aria", "Violet", "Aurora", "Willow", "Naomi", "Elena",
        "Finn", "Rowan", "Jasper", "Silas", "Otto", "Axel", "Emil", "Anton", "Viktor", "Bruno",
        "Quinn", "Reese", "Blake", "Drew", "Casey", "Jordan", "Riley", "Avery", "Parker", "Morgan",
        "Frost", "Stone", "Fox", "Wolfe", "Hart", "Lane", "Marsh", "Knight", "Fields", "Rhodes",
        "Gordon", "Harris", "Martin", "Thompson", "Garcia", "Martinez", "Robinson", "Rodriguez", "Lopez", "Perez",
        "Sanchez", "Ramirez", "Torres", "Flores", "Rivera", "Gomez", "Diaz", "Cruz", "Reyes", "Ortiz",
    };
}
