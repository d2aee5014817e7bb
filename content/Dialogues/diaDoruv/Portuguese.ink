INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: Boa noite. Preparei algumas palavras. Onze cartões delas.
-> END

=== Performance_Board
Politician: A diretoria está ouvindo, diretor. Sem pressa. Mas sem exagero.
-> END

=== Performance_Proud
Doruv: Este hospital mantém o compasso. Cada coração. Tenho... orgulho disso.
-> END

=== Rave_Letter
Doruv: Uma carta da diretoria. "Inspeção de rotina. Sem barulho."
Doruv: Já li. Aumentem o som.
-> END
