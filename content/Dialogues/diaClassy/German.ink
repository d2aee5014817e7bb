INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: Guten Abend. Ein Tisch für zwei und ein wenig Musik.
MrsHalvek: Und dein Herz bleibt am Tisch, mein Lieber.
-> END

=== Ending
MrHalvek_happy: Prächtig. Es hielt den ganzen Abend Schritt.
MrsHalvek_happy: Jetzt zahl die Rechnung, mein Lieber.
-> END
