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

// Druga połowa: co pada po każdej porażce, zależnie od miejsca.

=== GameOver_Montage2_WithDeaths_1
Zud: Wszyscy wrócili właśnie po to, stażysto. Nie pozwól, żeby liczenie stanęło.
Athlete: Wstawaj, doktorku. Kibice wciąż tu są.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: Hej. Raz przebiegłem cały oddział. Dasz radę jeszcze jednej piosence.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: Oddychaj razem z nimi. Każde serce w tym szpitalu trzyma twój rytm.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: Zostawię ci ciepły kubek. No, dalej.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: Jeszcze jeden obchód. Oni nigdzie się nie wybierają, my też nie.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: Ile by to nie trwało. Od tego jest nocna zmiana.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: Tak blisko! Wszyscy jeszcze raz, cały szpital naraz!
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: Dogrywka, doktorku. Już takie graliśmy.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: Okna na ciebie poczekają. Zawsze czekają.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: Wciąż słucham. Zagraj to jeszcze raz.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: Ostatnie uderzenia! Niech nikt nie oddycha.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: Już prawie rano. Jeszcze raz.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: Zostało jedno serce do usłyszenia. Wiesz które.
-> END
