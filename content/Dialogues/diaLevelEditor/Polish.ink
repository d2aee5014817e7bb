INCLUDE CVFunctions.ink
VAR type = "Active"

=== Scene0
Dode_happy: Bip! Witaj w edytorze poziomów. Jestem Dode i dotrzymam ci towarzystwa na tym dyżurze.
Dode: Poziom to piosenka i wszystko, co dzieje się na jej uderzeniach. Każda karta po lewej trzyma jeden rodzaj zdarzeń.
Dode: Zacznijmy od pacjentów. Kliknij serce.
-> END

=== Scene1
Dode_happy: To karta rzędów. Każdy rząd to monitor serca jednego pacjenta, a jego uderzenia mieszkają tutaj.
Dode: Siatka obok to oś czasu. Liczby u góry to takty, a każda kolumna to jedno uderzenie.
Dode: Kliknij siatkę, żeby postawić coś na uderzeniu.
-> END

=== Scene2
Dode_happy: Właśnie tak! Blok można przeciągać, kopiować i ustawiać w panelu powyżej.
Dode: Naciśnij P, żeby posłuchać poziomu w podglądzie, albo kliknij numer taktu, żeby grać od niego.
Dode_happy: Zapisuj często. A jeśli zatęsknisz, jestem małym monitorem w panelu w lewym górnym rogu. Miłego tworzenia!
-> END
