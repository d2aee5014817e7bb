INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: Dobry wieczór. Stolik dla dwojga i trochę muzyki.
MrsHalvek: A twoje serce zostaje przy stole, kochanie.
-> END

=== Ending
MrHalvek_happy: Wspaniale. Trzymało krok przez cały wieczór.
MrsHalvek_happy: A teraz zapłać rachunek, kochanie.
-> END
