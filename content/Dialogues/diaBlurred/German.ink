INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: Kapitel eins. Die Station bei Nacht. Der Fernseher ist zu laut.
Jorn: So. Aus. Jetzt tickt nur noch mein Herz.
-> END

=== Middle
Jorn: Die Gesichter werden grau, wenn ich wegsehe. Ich schreibe sie auf, bevor sie verblassen.
Jorn: Ovela im Bett nebenan. Sie schnarcht im Dreivierteltakt.
-> END

=== Page
Jorn: Noch eine Seite. Eine Ärztin, die nicht nach Hause geht.
Jorn: Wenn ich den Takt halte, bleiben die Worte scharf. Versuchen wir's.
-> END
