/*
 * Supplies display names from two fixed lists through two overloads of GetName, both drawing with
 * RandomService.Game. The parameterless overload first tosses an even coin for the list and then
 * takes one element of it, while the other lets a number choose the list.
 * InitializeDailyRacePlayerSystem calls the parameterless one for each opponent at a race reset
 * and stores the result on the racer, so a name stays with its opponent until the next reset. The
 * class remembers nothing between calls, so two opponents of one race can get the same name.
 */
using Kestrow.App.Randomness;

namespace Kestrow.Features.Daily.DailyRace.Model;

/// <summary>Random given names for the opponents.</summary>
public static class NameGenerator
{
    /// <summary>
    /// Drawn from when the coin in GetName() comes up true, and in GetName(int) for a number that
    /// is zero, negative or even: 0, 2 and -1 all end here. Because the coin is tossed before an
    /// element is picked, this list supplies about half of the parameterless draws however many
    /// names it holds, and adding entries here does not make male names rarer. Entries are picked
    /// at random and not looked up by position in this class, so the alphabetical order only helps
    /// when checking whether a name is already present; a name entered twice would get two chances.
    /// </summary>
    private static readonly string[] _femaleName =
    [
        "Aaliyah", "Abby", "Abigail", "Ada", "Adaline", "Adalyn", "Addison", "Adela", "Adelaide", "Adele", "Adeline", "Adriana", "Agatha",
        "Agnes", "Aileen", "Aimee", "Alana", "Alba", "Alexa", "Alexandra", "Alexis", "Alice", "Alicia", "Alina", "Alison", "Alyssa",
        "Amanda", "Amara", "Amber", "Amelia", "Amelie", "Amy", "Ana", "Anastasia", "Andrea", "Angela", "Angelina", "Angie", "Anita", "Ann",
        "Anna", "Annabel", "Annabelle", "Anne", "Annie", "Antonia", "April", "Arabella", "Aria", "Ariana", "Ariel", "Arielle", "Ashley",
        "Astrid", "Aubrey", "Audrey", "Aurora", "Autumn", "Ava", "Avery", "Barbara", "Beatrice", "Becky", "Belinda", "Bella", "Bernadette",
        "Beth", "Bethany", "Betty", "Beverly", "Bianca", "Blair", "Bonnie", "Brenda", "Briana", "Bridget", "Brittany", "Brooke", "Brooklyn",
        "Caitlin", "Callie", "Camila", "Camille", "Candice", "Cara", "Carla", "Carly", "Carmen", "Carol", "Caroline", "Carrie", "Cassandra",
        "Cassidy", "Catherine", "Cecilia", "Celeste", "Celia", "Charlene", "Charlotte", "Chelsea", "Cheryl", "Chloe", "Christina",
        "Christine", "Cindy", "Claire", "Clara", "Clarissa", "Claudia", "Colette", "Cora", "Cordelia", "Courtney", "Cynthia", "Daisy",
        "Dakota", "Dana", "Daniela", "Daphne", "Dawn", "Deborah", "Delia", "Delilah", "Denise", "Diana", "Diane", "Dina", "Donna", "Dora",
        "Doris", "Dorothy", "Eden", "Edith", "Eileen", "Elaine", "Eleanor", "Elena", "Eliana", "Elisa", "Elise", "Eliza", "Elizabeth",
        "Ella", "Ellen", "Ellie", "Eloise", "Elsa", "Elsie", "Emilia", "Emily", "Emma", "Erica", "Erin", "Esme", "Estelle", "Esther", "Eva",
        "Evelyn", "Evie", "Faith", "Felicity", "Fern", "Fiona", "Flora", "Florence", "Frances", "Francesca", "Freya", "Gabriela",
        "Gabrielle", "Gemma", "Genevieve", "Georgia", "Georgina", "Gina", "Giselle", "Gloria", "Grace", "Gracie", "Greta", "Gwen", "Hailey",
        "Haley", "Hannah", "Harper", "Harriet", "Hazel", "Heather", "Heidi", "Helen", "Helena", "Holly", "Hope", "Imogen", "Ingrid",
        "Irene", "Iris", "Isabel", "Isabella", "Isla", "Ivy", "Jackie", "Jade", "Jane", "Janet", "Janice", "Jasmine", "Jean", "Jenna",
        "Jennifer", "Jenny", "Jessica", "Jill", "Joan", "Joanna", "Jocelyn", "Josephine", "Josie", "Joy", "Joyce", "Judith", "Judy",
        "Julia", "Juliana", "Julie", "Juliet", "June", "Justine", "Kaitlyn", "Karen", "Kate", "Katherine", "Kathleen", "Katie", "Kayla",
        "Kelly", "Kendra", "Kimberly", "Kira", "Kylie", "Laura", "Lauren", "Layla", "Leah", "Leila", "Lena", "Leona", "Lesley", "Lila",
        "Lilian", "Lily", "Linda", "Lindsay", "Lisa", "Livia", "Lola", "Lorna", "Lorraine", "Louisa", "Louise", "Lucia", "Lucille", "Lucy",
        "Luna", "Lydia", "Lynn", "Mabel", "Mackenzie", "Madeline", "Madison", "Maggie", "Maisie", "Mandy", "Margaret", "Maria", "Marian",
        "Marie", "Marilyn", "Marina", "Marissa", "Martha", "Mary", "Matilda", "Maxine", "Maya", "Megan", "Melanie", "Melissa", "Mia",
        "Michelle", "Mila", "Millie", "Miranda", "Miriam", "Molly", "Monica", "Nadia", "Naomi", "Natalie", "Natasha", "Nell", "Nicole",
        "Nina", "Nora", "Olive", "Olivia", "Paige", "Pamela", "Patricia", "Paula", "Pauline", "Pearl", "Penelope", "Penny", "Phoebe",
        "Piper", "Poppy", "Priscilla", "Rachel", "Rebecca", "Regina", "Renee", "Rita", "Roberta", "Robin", "Rosa", "Rosalie", "Rose",
        "Rosemary", "Rosie", "Ruby", "Ruth", "Sabrina", "Sadie", "Sally", "Samantha", "Sandra", "Sara", "Sarah", "Savannah", "Scarlett",
        "Selena", "Serena", "Shannon", "Sharon", "Sheila", "Shirley", "Sienna", "Sierra", "Simone", "Skye", "Sofia", "Sophia", "Sophie",
        "Stella", "Stephanie", "Summer", "Susan", "Suzanne", "Sylvia", "Tabitha", "Tamara", "Tanya", "Tara", "Teresa", "Tessa", "Thea",
        "Tiffany", "Tina", "Tracy", "Ursula", "Valentina", "Valerie", "Vanessa", "Vera", "Veronica", "Victoria", "Violet", "Virginia",
        "Vivian", "Wendy", "Whitney", "Willow", "Yasmin", "Yvonne", "Zara", "Zoe", "Zoey",
    ];

    /// <summary>
    /// Drawn from when the coin in GetName() comes up false, and in GetName(int) for a positive odd
    /// number: 1 and 3 pass both tests, whereas 2 fails the remainder test and -1 fails the test
    /// for being positive. A chosen name is copied to the racer as plain text, and the leader's
    /// name is also put into the reminder texts by DailyRaceNotificationSystem. Removing or
    /// respelling an entry therefore changes later draws only, and a racer already named keeps the
    /// old text. Keep at least one entry in each list, since either can be chosen on any
    /// parameterless draw.
    /// </summary>
    private static readonly string[] _maleNames =
    [
        "Aaron", "Abraham", "Adam", "Adrian", "Aidan", "Alan", "Albert", "Alec", "Alex", "Alexander", "Alfie", "Alfred", "Alistair",
        "Allen", "Alvin", "Ambrose", "Andre", "Andrew", "Andy", "Angus", "Anthony", "Archie", "Arnold", "Arthur", "Austin", "Axel",
        "Barnaby", "Barry", "Basil", "Ben", "Benjamin", "Bennett", "Bernard", "Billy", "Bobby", "Boris", "Brad", "Bradley", "Brandon",
        "Brendan", "Brett", "Brian", "Bruce", "Bryan", "Byron", "Caleb", "Calvin", "Cameron", "Carl", "Carlos", "Carter", "Casey", "Caspar",
        "Cedric", "Charles", "Chase", "Chester", "Chris", "Christian", "Christopher", "Clark", "Clayton", "Clement", "Clifford", "Clint",
        "Cody", "Colin", "Connor", "Conrad", "Corey", "Craig", "Curtis", "Dale", "Damian", "Damon", "Dan", "Daniel", "Danny", "Darren",
        "David", "Dean", "Declan", "Dennis", "Derek", "Desmond", "Dexter", "Dominic", "Donald", "Dorian", "Douglas", "Duncan", "Dustin",
        "Dylan", "Earl", "Eddie", "Edgar", "Edmund", "Edward", "Edwin", "Eli", "Elias", "Elijah", "Elliot", "Ellis", "Elton", "Emil",
        "Emmett", "Eric", "Ernest", "Ethan", "Eugene", "Evan", "Everett", "Ezra", "Fabian", "Felix", "Ferdinand", "Finn", "Fletcher",
        "Forrest", "Francis", "Frank", "Franklin", "Fred", "Frederick", "Gabriel", "Gareth", "Garrett", "Gary", "Gavin", "Gene", "Geoffrey",
        "George", "Gerald", "Gideon", "Gilbert", "Glen", "Gordon", "Graham", "Grant", "Gregory", "Griffin", "Harold", "Harrison", "Harry",
        "Harvey", "Hector", "Henry", "Herbert", "Howard", "Hudson", "Hugh", "Hugo", "Hunter", "Ian", "Isaac", "Ivan", "Jack", "Jackson",
        "Jacob", "Jake", "James", "Jamie", "Jared", "Jason", "Jasper", "Jeffrey", "Jeremy", "Jerome", "Jerry", "Jesse", "Joel", "John",
        "Johnny", "Jonah", "Jonathan", "Jordan", "Joseph", "Joshua", "Jude", "Julian", "Justin", "Keith", "Kenneth", "Kevin", "Kurt",
        "Kyle", "Lance", "Larry", "Lawrence", "Leo", "Leon", "Leonard", "Lewis", "Liam", "Lincoln", "Lionel", "Lloyd", "Logan", "Louis",
        "Lucas", "Luke", "Lyle", "Malcolm", "Marcus", "Mario", "Mark", "Marshall", "Martin", "Marvin", "Mason", "Matthew", "Maurice", "Max",
        "Maxwell", "Michael", "Miles", "Milo", "Mitchell", "Monty", "Murray", "Nathan", "Nathaniel", "Neil", "Nelson", "Nicholas", "Nigel",
        "Noah", "Noel", "Norman", "Oliver", "Oscar", "Otis", "Otto", "Owen", "Patrick", "Paul", "Perry", "Peter", "Philip", "Phillip",
        "Preston", "Quentin", "Quinn", "Ralph", "Randall", "Ray", "Raymond", "Reed", "Reggie", "Reuben", "Rex", "Richard", "Riley",
        "Robert", "Roberto", "Rodney", "Roger", "Roland", "Ronald", "Ross", "Rowan", "Roy", "Ruben", "Rufus", "Rupert", "Russell", "Ryan",
        "Sam", "Samuel", "Scott", "Sean", "Sebastian", "Seth", "Shane", "Shawn", "Sidney", "Silas", "Simon", "Spencer", "Stanley",
        "Stephen", "Sterling", "Steve", "Stuart", "Sullivan", "Ted", "Terence", "Terry", "Theo", "Theodore", "Thomas", "Timothy", "Tobias",
        "Toby", "Todd", "Tom", "Tommy", "Tony", "Travis", "Trevor", "Tristan", "Troy", "Tyler", "Vaughn", "Victor", "Vincent", "Wade",
        "Wallace", "Walter", "Ward", "Warren", "Wayne", "Wesley", "Will", "William", "Winston", "Wyatt", "Xavier", "Zachary", "Zane",
    ];

    /// <summary>A random name of either list (a fair draw between them).</summary>
    public static string GetName() => RandomService.Game.Element(RandomService.Game.Bool(0.5f) ? _femaleName : _maleNames);

    /// <summary>A name of the male list for a positive odd <paramref name="gender"/>, else of the female list.</summary>
    public static string GetName(int gender) => RandomService.Game.Element(gender > 0 && gender % 2 == 1 ? _maleNames : _femaleName);
}
