INCLUDE CVFunctions.ink
VAR type = "Passive"

// Montaż: co pada po każdej przegranej.

=== GameOver_Montage_WithDeaths_1
Zud: Wszystkie oddziały naraz, stażysto. Wszyscy na ciebie liczą.
Samurai: Jeszcze raz. Od drzwi.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: Kubki poczekają. Serca nie.
Zud: Oddychaj i jeszcze jedna runda.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: Każdą z tych piosenek już grałeś. Teraz tylko lecą szybciej.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: Otrząśnij się, doktorku. Następny rzut.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Znowu obchód. Robimy obchody, aż wszyscy wyzdrowieją.
-> END
