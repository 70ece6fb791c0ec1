// Rosewood — Chapter 2: "Half a Song" (Brazilian Portuguese)
// Build: python3 tools/story/build_story.py content/stories/src/pt/CHAPTER2.story content/stories/pt/CHAPTER2.txt

== Start
N: Capítulo 2. Meia canção.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Manhã. A caixinha de música estava na mesa do café, entre o cereal e a geleia, como uma pequena pergunta vermelha.
{CALL OUTGOING} T: Vai, GRANDMA. Atende...
{CALL} G: Alô? Se for pra vender janela, eu já tenho bastante, obrigada.
{CALL} T: GRANDMA, sou eu. Tô com o seu relógio. E achei uma coisa na loja do Sr. Bell. Uma caixinha de música, com uma carta pra uma tal de Rosa.
{CALL} G: (SAD) ...O que diz a carta?
{CALL} T: “O resto da canção é seu, quando você me encontrar. Debaixo do relógio, na noite do baile de inverno.” Tá assinada D.
{CALL} G: (SAD) Traz ela pra mim no sábado, querida. E, TANIA — não toca pra ninguém. Ainda não.
{THINKING} T: (SAD) Tarde demais, GRANDMA. Meia Rosewood ouviu ontem à noite.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Reunião de detetives, dia um. Eu fiz um quadro. Tem barbante. Barbante de verdade.
H: Suspeitos do pianista da meia-noite. Um: um fantasma. Dois: o DANIEL. Três: um fantasma chamado DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Bom dia, detetives! Boa notícia. Ontem à noite eu postei uma foto da caixinha de música. Pela investigação.
T: (ANGRY) MIKE! A GRANDMA quer isso em segredo!
M: (SAD) Teve quatrocentas curtidas e um comentário da minha tia que diz só “que lindo”. Me desculpa mesmo. Mas bombou.
H: Foco. Quem nesta cidade toca piano às dez da noite? Quem acabou de se mudar pra cá? Quem tem mãos de poeta triste?
T: (THINKING) Ela tem razão. Mas mesmo assim...
* Concordar: só pode ser o DANIEL -> SuspectDaniel
* Defender: muita gente toca piano -> DefendDaniel

== SuspectDaniel
T: É o DANIEL. Só pode ser. Ele sabia que a torre do relógio é desafinada. Quem repara nisso?
M: (THINKING) Um esquisito. Ou um gênio. Ou um gênio esquisito. Não tô com ciúme. Só tô fazendo perguntas. Com ciúme.
-> Party

== DefendDaniel
T: Metade da cidade fez aula de piano. MIKE, você fez aula de piano.
M: (SHY) Por três semanas. Eu chamava as teclas pretas de “as traiçoeiras”. Eu e o piano decidimos dar um tempo.
-> Party

== Party
{SMS} J: Mensagem em grupo!! Meus pais vão passar o fim de semana num festival de queijo. Festa lá em casa, sexta à noite!!
H: O JAKE mandou mensagem pra escola inteira. Mandou pros professores. Mandou pra TEACHER.
M: Sexta. Você vai, TANIA. Todo mundo vai. Dizem que até o cara do piano.
{SCHOOLRINGING} N: O sinal encerrou a reunião de detetives. A HELEN enrolou o barbante com a dignidade de uma verdadeira profissional.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Depois da aula, a TEACHER mandou a TANIA procurar a dupla de história. O auditório estava escuro, a não ser por uma luz sobre o palco.
{SUSPENSESTART} N: Alguém tocava piano. Baixinho. A mesma melodia dos telhados — a segunda metade da canção.
> @ TANIA -2.6 3
T: Era você. Ontem à noite, dez horas, lá dos telhados. Era você.
D: (SURPRISED) TANIA. Faz quanto tempo que você está aí?
D: (SHY) Minha janela dá pra sua rua. Ouvi uma caixinha de música. Eu conhecia a melodia, então... terminei. Desculpa. Parecia alguém fazendo uma pergunta.
T: Como você conhece essa música? Ela tem sessenta anos.
D: (THINKING) Meu avô cantarolava ela quando eu era pequeno. Só a segunda metade. Ele dizia que tinha esquecido como começa.
N: A TANIA tirou a caixinha da bolsa e girou a chave. As nove primeiras notas encheram o auditório vazio.
{SUSPENSEEND} D: (SURPRISED) É isso. Essa é a parte que ele nunca cantava. Onde você arrumou isso?
T: (THINKING) Eu conto tudo pra ele?
* Mostrar a carta pra ele -> ShowLetter
* Guardar a carta em segredo -> KeepLetter

== ShowLetter
N: Ela desdobrou a carta e entregou a ele. O DANIEL leu bem devagar, do jeito que a gente lê uma coisa que pode quebrar.
D: “— D.” O nome do meu avô começa com D. Metade da lista telefônica também. O meu também.
T: Ele falaria sobre Rosewood?
D: (SAD) Ele nunca fala. Cresceu aqui, mas nunca contou uma história daqui. Aí, na primavera passada, disse que a gente tinha que voltar. Não disse por quê.
-> Partners

== KeepLetter
T: Achei numa loja de antiguidades. Era de alguém de Rosewood. É tudo o que eu sei.
D: (THINKING) Então você tem a primeira metade de uma música, e eu tenho a segunda. Ou é coincidência, ou é uma história de amor muito lenta.
D: (SHY) Eu não acredito em coincidências. Acredito em torres de relógio desafinadas.
-> Partners

== Partners
D: (HAPPY) Nosso projeto precisa de “um objeto real do passado de Rosewood”. A gente tem um. Ele canta. Vamos descobrir de quem é, parceira?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL! Aí está você. O baile de inverno precisa de um pianista. Vinte minutos. Você, o palco principal, a cidade inteira assistindo.
D: (NORMAL) Vou pensar.
R: (HAPPY) Maravilha, isso é um sim. TANIA, você fica na decoração com o MIKE. Nem discute. Eu já plastifiquei.
> @ RACHEL 10 9
D: Ela é sempre assim?
T: Desde o prezinho. Ela organizava a caixa de areia.
D: (HAPPY) Acredito. ...Posso te mostrar a música inteira, se você quiser. No piano. É mais fácil do que parece.
T: (THINKING) Eu, um piano e o DANIEL num auditório vazio...
* Aprender a música com o DANIEL no piano [20] -> Lesson
* Se despedir e ir pra casa -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Eles sentaram lado a lado no banco estreito do piano. O DANIEL pôs a mão direita dela nas teclas, com todo o cuidado, como se fosse de vidro.
D: Primeira nota. Esta aqui. Não olha pra mim, olha pras teclas.
T: (SHY) Eu não tô olhando pra você.
D: (HAPPY) Está, sim. Tudo bem. Eu também olharia pra mim, tenho uma postura excelente.
N: Nove notas, as mãos dela. O resto, as dele. Por um momento, as duas metades da canção se encontraram no meio e viraram uma só.
D: (SHY) Você não é ruim. Você toca como quem conta um segredo pra alguém.
{THINKING} T: (SHY) Meu coração tá tocando uma música completamente diferente. Bem mais rápida.
> # 10 2
D: (HAPPY) Mesmo horário semana que vem? Pelo projeto. Claro. Só pelo projeto.
-> Mall

== GoHome
T: Fica pra próxima. Tenho que levar o relógio da GRANDMA pra casa antes que ele pare de pirraça.
D: (HAPPY) Fica pra próxima, então. Eu deixo a segunda metade guardada.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Quinta-feira. Falta um dia pra festa. Eu achei O VESTIDO. Não fala nada. Só olha.
N: A HELEN ergueu um vestido vermelho que brilhava sob o teto de vidro como um fogo que aprendeu boas maneiras.
T: (SURPRISED) HELEN, isso custa mais que a minha bicicleta.
H: A sua bicicleta não faz os garotos esquecerem o próprio nome. Esse vestido faz. Eu testei. Num manequim.
T: (THINKING) É lindo. Mas é caro demais...
* Comprar o vestido vermelho [25] -> RedDress
* Ir com as minhas próprias roupas -> OwnClothes

== RedDress
T: (HAPPY) Tá bom. Tá bom! Me dá isso antes que eu caia em mim.
N: Sexta à noite. O vestido vermelho serviu como se estivesse esperando por ela. A HELEN e o MIKE, pra não ficar atrás, também se arrumaram.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Vou com as minhas roupas. Se um garoto esquecer o próprio nome, quero que seja culpa minha, não do vestido.
H: (SAD) Isso é irritantemente sábio. Tá bom. Mas o cabelo quem faz sou eu.
N: Sexta à noite. A roupa favorita dela, a mágica da HELEN no cabelo e os seus próprios dois pés.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: A casa do JAKE tinha pisca-pisca em toda superfície que aguentava, e em algumas que não aguentavam. A música estava tão alta que dava pra sentir nos dentes.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN! Você veio! Escrevi um poema novo pra você. Esse aqui não rima HELEN com antena.
H: ...E rima com o quê?
J: (SHY) Com nada. É verso livre. É sobre como você ri igual a um alarme de carro, mas no bom sentido.
H: (SHY) Isso é... até que fofo. Não estraga. Vem dançar antes que você estrague.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Sozinha numa festa. Clássico. E agora?
* Procurar o MIKE na pista de dança -> DanceMike
* Procurar o DANIEL perto da janela -> WindowDaniel
* Ver como está a RACHEL, sozinha num canto -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) Aí está você! Vem. Eu andei treinando uns passos. Tenho dois. O Robô e o Outro Robô.
N: Eles dançaram mal e felizes, e o MIKE girou ela tão rápido que ela riu até ter que se segurar no braço dele.
M: (SHY) Você tá muito... quer dizer. Você tá com cara de você. Só que mais. Saiu errado. Tudo que eu te falo hoje sai errado.
T: (HAPPY) Saiu certinho, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Eu não sou muito de festa. Eu sou de ficar perto de festa. É uma habilidade bem específica.
T: Qual é o segredo?
D: (HAPPY) Segurar uma bebida que você não quer e balançar a cabeça com a música como se tivesse opiniões sobre ela.
D: (SHY) Mas que bom que você veio. Eu estava torcendo pra isso. Pelo projeto. Principalmente.
T: (SHY) Principalmente?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Se veio rir de mim sentada sozinha, entra na fila. Ela é curta. É só você.
T: Eu não tô rindo. Você tá bem?
R: (SAD) Eu organizo a diversão de todo mundo e ninguém nunca me chama pra dançar. Sabe quantas comissões de baile eu já comandei? Quatro. Sabe em quantos bailes eu dancei?
T: RACHEL... nenhum?
R: (SAD) Nenhum. Não conta pra ninguém. Eu vou negar. Vou plastificar a negação.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: À meia-noite, a festa transbordou pra rua. Sabe-se lá como, os dois garotos acabaram levando a TANIA pra casa ao mesmo tempo.
M: Então. Você é o cara do piano.
D: E você é o garoto que acena como se estivesse pousando aviões.
M: (HAPPY) Obrigado.
D: Não foi um —
M: (HAPPY) Obrigado.
{THINKING} T: (HAPPY) Isso é o começo de uma amizade ou de uma guerra. Talvez das duas.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Põe em cima da mesa, querida. Deixa eu ver.
{SUSPENSESTART} N: A GRANDMA girou a chave com os dedos trêmulos. As nove notas encheram a cozinha. Ela fechou os olhos e cantarolou a décima.
G: (SAD) O nome dele era David. Ele tocou piano no primeiro baile de inverno. A gente tinha dezessete anos.
G: Ele me pediu pra encontrar com ele debaixo do relógio à meia-noite. Disse que tinha uma coisa pra me dar. Eu esperei até apagarem as luzes.
G: (SAD) Ele nunca apareceu. No dia seguinte, a família dele tinha se mudado pra cidade grande. Nem carta, nem adeus. Casei com seu avô e fui feliz. Mas sempre fiquei pensando.
T: (SAD) Mas, GRANDMA... a carta. “Quando você me encontrar.” Ele escreveu pra você, sim.
G: (SURPRISED) TANIA, eu nunca vi essa carta na minha vida.
{SUSPENSEEND} N: O relógio da cozinha tiquetaqueava alto no silêncio. Sessenta anos de uma carta que nunca chegou.
{SMS} D: Pergunta estranha. Meu avô viu a foto que o MIKE postou da sua caixinha de música. Ele não disse uma palavra a noite toda.
{SMS} D: Depois me perguntou uma coisa só. Ele perguntou: “O nome dela é Rosa?”
{SMS} T: DANIEL. Qual é o nome do seu avô?
{SMS} D: David.

== CHAPTEREND
N: Uma carta que nunca chegou, uma canção em duas metades — e, do outro lado da cidade, um senhor perguntando pela Rosa. Continua...
